/*
 * Checks how the engine turns host time into physics time: loop modes, time zoom, step size,
 * maneuvers, triggers, jumps and a body lost to NaN. A test builds a small scene, loads it through
 * Start or Host.Load, lets time pass, then compares World.time or a body's place with a value
 * worked out by hand. After a bare Start, Host.Run leaves World.time at 0; Play and the Evolve
 * calls move it.
 */
using static Apsis.Orbital.Orrex;

namespace Apsis.Orbital.Tests;

public sealed class PhysicsLoopTests : EngineTest
{
    [Theory]
    [InlineData(0.04f, UpdateMode.FIXED_STEP)]
    [InlineData(1f, UpdateMode.PER_FRAME)]
    [InlineData(10f, UpdateMode.FIXED_STEP)]
    public void An_hour_of_play_leaves_no_drift(float zoom, UpdateMode mode)
    {
        Host.FrameTime = 0.08f;
        var engine = new Orrex { timeZoom = zoom, updateMode = mode, stepsPerFrame = zoom > 1 ? 1 : 7 };
        Host.Load(new SceneObject("Engine", engine), Body("Drifter", 0, velocity: Vector3.UnitX).SceneObject);

        Host.Run(3600);

        // Fixed stepping has only reached the last fixed tick, so the part of the frame after that
        // tick is taken off before comparing.
        var levelTime = Time.SinceSceneLoad - (mode == UpdateMode.PER_FRAME ? 0 : Time.Now - Time.FixedNow);
        Assert.InRange(levelTime, 3600, 3601);
        // The tolerance is one engine step however long the run, so at zoom 10 some 36000 units of
        // physics time may be off by no more than engineDt.
        Assert.Equal(zoom * levelTime, engine.GetPhysicalTimeDouble(), engine.engineDt);
    }

    [Theory]
    [InlineData(UpdateMode.FIXED_INTERPOLATE, 1)]
    [InlineData(UpdateMode.FIXED_INTERPOLATE, 0.04f)]
    [InlineData(UpdateMode.PER_FRAME, 0.04f)]
    public void Smooth_modes_show_a_body_where_it_is_at_the_time_of_each_frame(UpdateMode mode, float zoom)
    {
        // At zoom 1 the body covers 100/144, about 0.69, per frame, so showing it at the last tick
        // instead of the frame's own time would miss by far more than 1e-4.
        Host.FrameTime = 1 / 144f;
        var body = Body("Drifter", 0, velocity: new(100, 0, 0));
        Host.Load(new SceneObject("Engine", new Orrex { updateMode = mode, timeZoom = zoom }), body.SceneObject);

        for (var frame = 0; frame < 50; frame++)
        {
            Host.Step();
            Assert.Equal(100 * zoom * Time.SinceSceneLoad, body.Transform.Position.X, 1e-4);
        }
    }

    [Fact]
    public void A_new_time_zoom_reads_back_at_once_but_scales_the_loop_after_next()
    {
        Start(Body("Drifter", 0));
        Engine.SetTimeZoom(5);
        Host.Run(10);
        Assert.Equal((5, 0), (Engine.GetTimeZoom(), World.time));

        Play(0.02);
        Assert.Equal(0.02, World.time, 1e-9);
        Play(0.02);
        // The first loop after the change still ran at zoom 1, the second at 5: 0.02 + 5 * 0.02 =
        // 0.12.
        Assert.Equal(0.12, World.time, 1e-9);
    }

    /// <summary>
    /// Steps are 0.0025 long. With a free body, 0.006 is met when exact and otherwise rounds up to
    /// three steps, 0.0075; a request shorter than a step, or not finite, moves nothing. On rails
    /// 0.002 is reached as asked.
    /// </summary>
    [Theory]
    [InlineData(false, 0.006, true, 0.006)]
    [InlineData(false, 0.006, false, 0.0075)]
    [InlineData(false, 0.002, true, 0)]
    [InlineData(false, double.PositiveInfinity, false, 0)]
    [InlineData(false, double.NaN, false, 0)]
    [InlineData(true, 0.002, false, 0.002)]
    public void The_world_moves_in_engine_steps_unless_it_is_on_rails(
        bool onRails, double request, bool exact, double time)
    {
        Start(onRails ? Anchor(1) : Body("Free", 1));

        World.EvolveForTimestep(Engine, request, exact);

        Assert.Equal(time, World.time, 1e-12);
    }

    [Fact]
    public void Maneuvers_run_at_their_own_times_in_order()
    {
        var ship = Body("Ship", 0);
        Start(ship);
        List<string> order = [];
        // The times are added out of order, and the two equal ones must keep the order in which
        // they were added.
        foreach (var (label, time) in new[] { ("second", 0.511), ("third", 0.511), ("first", 0.1037) })
        {
            Engine.AddManeuver(new Maneuver
            {
                nbody = ship,
                worldTime = time,
                velChange = Vector3.UnitX,
                onExecuted = _ => order.Add(label),
            });
        }

        Engine.EvolveByTimestep(1);

        Assert.Equal(["first", "second", "third"], order);
        // The ship starts at rest and gains 1 at 0.1037 and 2 at 0.511, neither a multiple of
        // 0.0025. Ending at time 1 gives 0.8963 + 0.978 = 1.8743; a kick delayed to a step's end
        // would miss 1e-9.
        Assert.Equal(World.time - 0.1037 + 2 * (World.time - 0.511), PositionOf(ship).x, 1e-9);
        Assert.Empty(Engine.GetManeuvers(ship));
    }

    [Fact]
    public void A_trigger_sees_every_step_even_on_rails_until_it_is_done()
    {
        Start(Anchor(1));
        List<double> times = [];
        Engine.AddTrigger(new OXTriggerMgr.Trigger((state, _) =>
        {
            times.Add(Math.Round(state.time, 9));
            // Returning true ends the trigger, so three steps are recorded although the world goes
            // on to 1.
            return times.Count == 3;
        }));

        Play(1);

        Assert.Equal([0.0025, 0.005, 0.0075], times);
        Assert.Equal(1, World.time, 1e-9);
    }

    [Fact]
    public void Time_can_jump_only_when_everything_is_on_rails()
    {
        var sun = Anchor(1000);
        var planet = Satellite("Planet", sun, 10);
        Start(sun, planet);

        // The planet turns at sqrt(1000 / 10³) = 1 radian per unit of time, so pi is half an
        // orbit.
        Engine.SetPhysicalTime(Math.PI);
        AssertNear(new Vector3d(-10, 0, 0), planet.Transform.Position, 1e-4);

        Add(Body("Free", 0));
        var refusal = Assert.Throws<InvalidOperationException>(() => Engine.SetPhysicalTime(0));
        Assert.Equal("Not all bodies are fixed. Cannot proceed.", refusal.Message);
        Assert.Equal(Math.PI, World.time);
    }

    [Fact]
    public void A_body_whose_position_is_lost_is_left_where_it_was_last_seen()
    {
        var body = Body("Lost", 0, new(3, 0, 0));
        Start(body);

        // Writing into the state array bypasses the setters, which would refuse a NaN.
        World.nbodyStates[0].v = new Vector3d(double.NaN, 0, 0);
        Play(0.1);

        Assert.False(Engine.IsActive(body));
        Assert.Equal(new Vector3(3, 0, 0), body.Transform.Position);
        Assert.Equal(["Position NaN - inactivated Lost"], Host.Problems);
    }
}
