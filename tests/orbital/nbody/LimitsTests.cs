/*
 * Pins down how requests that are too large, negative or not a number are turned away, and that
 * the simulation still runs afterwards. Build prepares one of three worlds, the risky call runs
 * inside WithinSeconds so that it is held to a time limit, and a short Play shows whether the
 * clock still moves. The same limits are met by several routes: the console answers with text, the
 * engine's methods throw, and overlong frames or a direct call on the world are logged to
 * Host.Problems.
 */
namespace Apsis.Orbital.Tests;

/// <summary>Requests that the engine could not carry out in time, or after which its clock would stand still.</summary>
public sealed class LimitsTests : EngineTest
{
    private const double Limit = 5;

    /// <summary>
    /// Build sets this, so a test that calls Start directly has no console to use.
    /// </summary>
    private OXConsole console = null!;

    /// <summary>
    /// The free world costs about 1220 body steps per unit of time, so the cap of 1E+07 falls near
    /// 8200: 3000 passes and 100000 does not. The clock's limit is reported ahead of the step
    /// limits, as the 1e30 rows show. Bodies on rails alone have no step cost, so st 1e12 is
    /// accepted, and its reply shows the float nearest to 1e12. Numbers beyond the float range,
    /// such as 1e308, must still be quoted as typed.
    /// </summary>
    [Theory]
    [InlineData("free", "timezoom 1e12", "timezoom cannot be above 2500\n")]
    [InlineData("free", "z 1e6", "timezoom cannot be above 2500\n")]
    [InlineData("free", "z 2500", "Timezoom set to: 2500\n")]
    [InlineData("free", "ff 1e6", "Cannot fast forward by 1000000: it would take 1.22E+09 body steps, and the engine takes at most 1E+07 at once\n")]
    [InlineData("free", "ff 1e30", "Cannot fast forward by 1E+30: the clock stops after 1.13E+13\n")]
    [InlineData("dust", "ff 1e12", "Cannot fast forward by 1E+12: the particles take more than 100000 steps\n")]
    [InlineData("dust", "ff 1e30", "Cannot fast forward by 1E+30: the clock stops after 1.13E+13\n")]
    [InlineData("dust", "ff 1000", "Fast forward to: 1000.0\n")]
    [InlineData("rails", "ff 3e38", "Cannot fast forward by 3E+38: the clock stops after 1.13E+13\n")]
    [InlineData("rails", "st 1e30", "Cannot set the time to 1E+30: the clock stops after 1.13E+13\n")]
    [InlineData("rails", "st -5", "Cannot set the time to -5: the time cannot be negative\n")]
    [InlineData("rails", "st 1e12", "Set time to: 999999995904.0\n")]
    [InlineData("free", "ff 249999", "Cannot fast forward by 249999: it would take 3.05E+08 body steps, and the engine takes at most 1E+07 at once\n")]
    [InlineData("free", "ff 100000", "Cannot fast forward by 100000: it would take 1.22E+08 body steps, and the engine takes at most 1E+07 at once\n")]
    [InlineData("free", "ff 3000", "Fast forward to: 3000.0\n")]
    [InlineData("free", "ff -5", "Cannot fast forward by -5: time only runs forwards\n")]
    [InlineData("free", "ff 1e308", "Cannot fast forward by 1E+308: the clock stops after 1.13E+13\n")]
    [InlineData("rails", "st 1e308", "Cannot set the time to 1E+308: the clock stops after 1.13E+13\n")]
    [InlineData("free", "z 1e308", "timezoom cannot be above 2500\n")]
    [InlineData("free", "z -1e308", "timezoom cannot be negative\n")]
    [InlineData("free", "ff  5", "Fast forward to: 0005.0\n")]
    [InlineData("free", "ff\t5", "Fast forward to: 0005.0\n")]
    [InlineData("free", "clear NaN", "clear takes no arguments, so nothing was cleared: NaN\n")]
    public void The_console_refuses_at_once_what_would_hang_the_loop_or_stop_its_clock(
        string world, string command, string reply)
    {
        Build(world);
        var (answer, before) = ("", 0.0);

        WithinSeconds(Limit, () =>
        {
            answer = console.RunCommand(command);
            // Read after the command, since an accepted one moves the clock; the frames that
            // follow must then move it further.
            before = World.time;
            Play(0.04);
        });

        Assert.Equal(reply, answer);
        Assert.True(World.time > before, $"The clock stood still at {before}");
        // A refused command is explained in its reply only and must not be logged as a problem
        // too.
        Assert.Empty(Host.Problems);
    }

    /// <summary>
    /// The values come in sizes that run into different limits: 2.4e5 needs about 2.9E+08 body
    /// steps, while 1.2e13 lies just past the clock's end at 1.13E+13. Negative values cover the
    /// same distances backwards, and NaN is there because it fails ordinary range comparisons.
    /// </summary>
    [Theory]
    [InlineData("free", nameof(Orrex.SetTimeZoom), 1e12)]
    [InlineData("free", nameof(Orrex.SetTimeZoom), -1)]
    [InlineData("free", nameof(Orrex.EvolveByTimestep), 1e6)]
    [InlineData("free", nameof(Orrex.EvolveToTime), 1e30)]
    [InlineData("dust", nameof(Orrex.FastForward), 1e12)]
    [InlineData("dust", nameof(Orrex.EvolveByTimestep), 1e30)]
    [InlineData("rails", nameof(Orrex.EvolveByTimestep), -5)]
    [InlineData("rails", nameof(Orrex.SetPhysicalTime), 1e30)]
    [InlineData("rails", nameof(Orrex.SetPhysicalTime), -5)]
    [InlineData("free", nameof(Orrex.EvolveByTimestep), 2.4e5)]
    [InlineData("free", nameof(Orrex.EvolveToTime), -1e300)]
    [InlineData("free", nameof(Orrex.EvolveToTime), -1.2e13)]
    [InlineData("free", nameof(Orrex.EvolveToTime), -2.4e5)]
    [InlineData("rails", nameof(Orrex.EvolveToTime), -1)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), 1e300)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), -1e300)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), 1.2e13)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), -1.2e13)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), 2.4e5)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), -2.4e5)]
    [InlineData("free", nameof(Orrex.ApplyPastChange), double.NaN)]
    public void The_engine_throws_at_once_on_what_would_hang_the_loop_or_stop_its_clock(
        string world, string call, double argument)
    {
        Build(world);
        var (refusal, before) = (default(Exception), 0.0);

        WithinSeconds(Limit, () =>
        {
            refusal = Record.Exception(() => Call(call, argument));
            before = World.time;
            Play(0.04);
        });

        Assert.IsType<ArgumentOutOfRangeException>(refusal);
        // A refused call must leave the clock at zero, where Build put it.
        Assert.Equal(0, before);
        Assert.True(World.time > before, $"The clock stood still at {before}");
    }

    [Theory]
    [InlineData("free", 2)]
    [InlineData("free", -2)]
    [InlineData("rails", 2)]
    public void Going_back_in_time_within_reach_lands_there(string world, double offset)
    {
        Build(world);
        Engine.EvolveByTimestep(10);
        var planet = Platform.World.FindNamed("Planet")!.Get<NBody>()!;
        var (position, velocity) = (PositionOf(planet), VelocityOf(planet));

        WithinSeconds(Limit, () =>
        {
            // Offsets of 2 and -2 put the change at 12 and 8, on either side of the current time
            // of 10, and the run to 5 then goes back past both.
            Engine.ApplyPastChange(planet, 10 + offset, position, velocity);
            Engine.EvolveToTime(5);
        });

        Assert.Equal(5, World.time, 0.003);
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_frame_too_long_to_simulate_is_skipped_once_and_the_clock_goes_on()
    {
        Build("dust");
        Engine.updateMode = Orrex.UpdateMode.PER_FRAME;
        Engine.SetTimeZoom(Engine.MaxTimeZoom);
        Play(0.02);
        var before = World.time;

        WithinSeconds(Limit, () =>
        {
            // Frames of a whole scaled second: at the fastest zoom, more than the dust can be stepped through.
            Platform.Time.Scale = 50;
            Host.Run(0.06);
            Platform.Time.Scale = 1;
            Host.Run(0.1);
        });

        // Only the five ordinary frames of the last 0.1 seconds count, about 250 units of time.
        // The long frames add nothing, and a single message stands for them.
        Assert.Equal(before + 5 * 0.0200001 * Engine.MaxTimeZoom, World.time, 0.01);
        Assert.Equal(
            ["The simulation skipped 2.5E+03 of physics time: the particles take more than 100000 steps"],
            Host.Problems);
    }

    [Fact]
    public void A_frame_too_long_to_run_back_is_skipped_once_and_time_runs_back_on()
    {
        Build("free");
        // One step of 12000 would need about 1.46E+07 body steps and be refused, so it is taken in
        // halves. The later jump back of 1E+04 then still ends at a positive time, which leaves
        // the step count as the reason for refusing it.
        Engine.EvolveByTimestep(6000);
        Engine.EvolveByTimestep(6000);
        Engine.updateMode = Orrex.UpdateMode.PER_FRAME;
        Engine.SetTimeZoom(Engine.MaxTimeZoom);
        Play(0.02);
        Engine.SetTimeReversed(true);
        var before = World.time;

        WithinSeconds(Limit, () =>
        {
            // A frame of 0.02 seconds becomes 4, and at a zoom of 2500 that is 1E+04 of physics
            // time, or 1.22E+07 body steps.
            Platform.Time.Scale = 200;
            Host.Run(0.06);
            Platform.Time.Scale = 1;
            Host.Run(0.1);
        });

        Assert.Equal(before - 5 * 0.0200001 * Engine.MaxTimeZoom, World.time, 0.01);
        Assert.Equal(
            ["The simulation skipped 1E+04 of physics time: it would take 1.22E+07 body steps, and the engine takes "
                + "at most 1E+07 at once"],
            Host.Problems);
    }

    [Fact]
    public void A_jump_too_long_for_the_dust_leaves_the_state_as_it_was()
    {
        Build("dust");

        // Called on the world itself, the overlong step is logged instead of thrown, and the time
        // must not have moved at all.
        WithinSeconds(Limit, () => World.EvolveForTimestep(Engine, 1e12, exactTime: false));

        Assert.Equal(0, World.time);
        Assert.Equal(["Cannot advance by 1000000000000: the particles would take more than 100000 steps"], Host.Problems);
    }

    [Fact]
    public void A_configured_time_zoom_beyond_the_loops_reach_is_capped()
    {
        // A zoom set as a field before Start is lowered to the maximum with a logged problem,
        // whereas SetTimeZoom throws for the same value.
        Start(new Orrex { timeZoom = 1e12f }, Body("Sun", 1000), Body("Planet", 0, new(10, 0, 0), new(0, 10, 0)));

        WithinSeconds(Limit, () => Play(0.04));

        Assert.Equal(2500, Engine.GetTimeZoom());
        Assert.Equal(["timezoom cannot be above 2500: the time zoom of 1E+12 becomes 2500"], Host.Problems);
    }

    /// <summary>
    /// Two bodies that the integrator moves, the same two on rails, or those on rails with dust about the planet,
    /// all at time zero.
    /// </summary>
    private void Build(string world)
    {
        var engine = new Orrex();
        // The console is attached to the engine before Start in all three worlds, so commands can
        // be run as soon as Build returns.
        console = ConsoleOn(engine);
        if (world == "free")
        {
            Start(engine, Body("Sun", 1000), Body("Planet", 0, new(10, 0, 0), new(0, 10, 0)));
            return;
        }

        var sun = Anchor(1000);
        Start(engine, sun, Satellite("Planet", sun, 10));
        if (world == "dust")
        {
            var system = Cloud(Burst(20), new DustBall { radius = 1, velocity = new(0, 10, 0) }, new(10, 0, 0));
            // The dust rows depend on the cost of stepping particles, so the world is not ready
            // until some have been emitted.
            Host.RunUntil(() => system.ParticleCount > 0);
            Assert.Single(World.gravityParticles);
        }
    }

    /// <summary>
    /// Lets the rows name a method as plain data. The default branch stands for SetPhysicalTime, so
    /// a row for any further method needs a case of its own.
    /// </summary>
    private void Call(string call, double argument)
    {
        switch (call)
        {
            case nameof(Orrex.SetTimeZoom):
                // The zoom and fast-forward methods are given floats, so their rows must hold
                // values that survive the cast; 1e12 does, while 1e308 would become infinity.
                Engine.SetTimeZoom((float)argument);
                break;
            case nameof(Orrex.FastForward):
                Engine.FastForward((float)argument);
                break;
            case nameof(Orrex.EvolveByTimestep):
                Engine.EvolveByTimestep(argument);
                break;
            case nameof(Orrex.EvolveToTime):
                Engine.EvolveToTime(argument);
                break;
            case nameof(Orrex.ApplyPastChange):
                var planet = Platform.World.FindNamed("Planet")!.Get<NBody>()!;
                // The state passed is the planet's own starting state, a circular orbit of radius
                // 10, so the time is the only thing there is to refuse.
                Engine.ApplyPastChange(planet, argument, new Vector3d(10, 0, 0), new Vector3d(0, 10, 0));
                break;
            default:
                Engine.SetPhysicalTime(argument);
                break;
        }
    }
}
