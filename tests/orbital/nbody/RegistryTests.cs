/*
 * Checks how bodies enter, leave and change their role in the engine: registration order, growth,
 * removal, setup and clearing, moves on and off rails, impulses and the mapping between physics
 * and scene. Start sets the engine up with the given bodies, after which body.engineRef holds a
 * body's index and World its state. Errors of use are gathered in Host.Problems instead of being
 * thrown, so tests read that list as well as the state. Orbits mostly use a mass of 1000 and a
 * radius of 10, which gives a speed of 10 and one radian per unit of time.
 */
namespace Apsis.Orbital.Tests;

public sealed class RegistryTests : EngineTest
{
    [Fact]
    public void Centres_are_registered_before_their_satellites_whatever_the_scene_order()
    {
        var sun = Body("Sun", 1000, new(100, 0, 0));
        var planet = Satellite("Planet", sun, 20);
        // The moon circles the planet, so the planet needs a mass of its own to hold it.
        planet.mass = 1;
        var moon = Satellite("Moon", planet, 2);

        Start(moon, planet, sun);

        Assert.Equal([0, 1, 2], new[] { sun, planet, moon }.Select(body => body.engineRef!.index));
        // The places add up along the chain: 100 + 20 + 2. A moon placed before its centre would
        // lack the planet's offset.
        AssertNear(new Vector3d(122, 0, 0), moon.Transform.Position, 1e-4);
    }

    [Theory]
    [InlineData(Orrex.Algorithm.LEAPFROG)]
    [InlineData(Orrex.Algorithm.HERMITE8)]
    public void Bodies_keep_their_state_through_growth_and_removal(Orrex.Algorithm algorithm)
    {
        Start(new Orrex { algorithm = algorithm });
        // Two bodies more than GROW_SIZE force the state to grow. Each gets a place and speed made
        // from its own number, so states mixed up between bodies would show.
        var bodies = Enumerable.Range(0, Orrex.GROW_SIZE + 2)
            .Select(i => Add(Body($"Body{i}", 0, new(i, 0, 0), new(0, i, 0)))).ToList();

        Engine.RemoveBody(bodies[2].SceneObject);
        Play(0.02);

        Assert.Null(bodies[2].engineRef);
        Assert.Equal(new Vector3(2, 0, 0), bodies[2].Transform.Position);
        // Body 1 stands before the removed one, 3 after it and 501 near the end. The last index
        // needs GROW_SIZE to be at least 500.
        Assert.All([1, 3, 501], i =>
            AssertNear(new Vector3d(i, i * World.time, 0), bodies[i].Transform.Position, 1e-4));
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Start_callbacks_run_by_priority_and_at_once_after_setup()
    {
        var engine = new Orrex();
        List<int> order = [];
        Array.ForEach([5, -1, 0], priority => engine.AddOXStartCallback(() => order.Add(priority), priority));

        Start(engine);
        // Setup is over, so this callback runs within the call and comes last in spite of its low
        // priority.
        engine.AddOXStartCallback(() => order.Add(-9), -9);

        Assert.Equal([-1, 0, 5, -9], order);
    }

    [Fact]
    public void Explicit_mode_registers_only_listed_and_queued_objects()
    {
        var (listed, queued, other) = (Body("Listed", 1), Body("Queued", 1, Vector3.One), Body("Other", 1));
        var engine = new Orrex { detectNbodies = false, bodies = [listed.SceneObject] };
        engine.AddBody(queued.SceneObject);

        // The scene order is the reverse of the expected one: the listed body gets index 0, the
        // queued one 1, and the third is ignored although it is in the scene.
        Start(engine, other, queued, listed);

        Assert.Equal([0, 1, null], new[] { listed, queued, other }.Select(body => body.engineRef?.index));
    }

    [Fact]
    public void Misuse_is_reported_and_changes_nothing()
    {
        var (body, stranger, empty) = (Body("Body", 1), Body("Stranger", 1), new SceneObject("Empty"));
        Start(body);

        Engine.AddBody(empty);
        Engine.AddBody(body.SceneObject);
        Engine.RemoveBody(empty);
        Engine.RemoveBody(stranger.SceneObject);
        Engine.InactivateBody(empty);
        stranger.Velocity = Vector3.One;
        Engine.SetAlgorithm(Orrex.Algorithm.HERMITE8);

        // One message per call above, in call order. The texts are compared whole, so the engine's
        // wording, "Duplicte" included, must stay in step with this list.
        string[] expected =
        [
            "No NBody found on Empty",
            "Duplicte add: already have an engine ref for Body",
            "object to remove has no NBody Empty",
            "object to remove has not been added: Stranger",
            "Not an NBody - cannot remove",
            "nbody has not been added to engine Stranger",
            "Cannot change algorithm after setup",
        ];
        Assert.Equal(expected, Host.Problems);
        Assert.Equal(1, World.numBodies);
        Assert.IsType<LeapfrogIntegrator>(World.integrator);
    }

    [Fact]
    public void An_engine_with_a_zero_scale_stays_idle()
    {
        var engine = new Orrex { physToWorldFactor = 0 };
        // The host runs for a second, yet the problem must be reported once and not again for each
        // loop.
        Host.Load(new SceneObject("Engine", engine), Body("Body", 1).SceneObject);

        Host.Run(1);

        Assert.Equal((false, 0), (engine.isSetup, engine.GetPhysicalTime()));
        Assert.Equal(["Cannot evolve with physToWorldFactor = 0"], Host.Problems);
    }

    [Fact]
    public void Setting_up_again_after_a_clear_does_not_replay_the_past()
    {
        var body = Body("Drifter", 0, velocity: Vector3.UnitX);
        Start(body);
        Play(10);

        Engine.Clear();
        Assert.Null(body.engineRef);
        // The engine sets itself up again from where the body stands, at x = 10, with its clock
        // back at 0. One second later the time is 1, not 11, and the body is at 11. The tolerance
        // allows for about one 0.02 loop.
        Host.Run(1);

        Assert.Equal(1, World.time, 0.021);
        Assert.Equal(11, PositionOf(body).x, 0.021);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_body_put_on_rails_carries_on_without_a_jump(float sceneFactor)
    {
        var sun = Body("Sun", 1e6f, new(50, 0, 0), new(3, 1, 0));
        var probe = Body("Probe", 0, new(450, 0, 0), new(9, 60, 5));
        // The twin starts in the same state, has no mass and stays free, so it shows where the
        // probe would have gone without the switch. The sun itself moves, so the orbit must be
        // taken relative to it.
        var twin = Body("Twin", 0, probe.initialPos, probe.vel);
        Start(new Orrex { physToWorldFactor = sceneFactor, stepsPerFrame = 40 }, sun, probe, twin);
        Play(0.5);

        Engine.BodyOnRails(probe, sun);

        Assert.True(probe.IsFixedOrbit());
        AssertNear(PositionOf(twin), PositionOf(probe), 1e-9);
        AssertNear(VelocityOf(twin), VelocityOf(probe), 1e-9);
        AssertNear(twin.Transform.Position, probe.Transform.Position, 1e-3);
        Play(0.5);
        AssertNear(twin.Transform.Position, probe.Transform.Position, 1e-3);
    }

    [Theory]
    [InlineData("stay free")]
    [InlineData("back on rails")]
    [InlineData("remove")]
    public void A_body_just_taken_off_the_rails_can_be_handled_at_once(string next)
    {
        var sun = Anchor(1000);
        var planet = Satellite("Planet", sun, 10);
        Start(sun, planet);

        // No step runs between this call and the next change, so the planet must be fit for use as
        // soon as it is freed.
        Engine.BodyOffRails(planet, PositionOf(planet), VelocityOf(planet));
        Assert.False(Engine.IsOnRails());
        if (next == "remove")
        {
            Engine.RemoveBody(planet.SceneObject);
        }
        else if (next == "back on rails")
        {
            Engine.BodyOnRails(planet, sun);
        }

        Engine.FastForward(0.5f);
        Play(0.5);

        // The orbit turns one radian per unit of time; a removed planet stays at its starting
        // angle, 0.
        var angle = next == "remove" ? 0 : World.time;
        AssertNear(new Vector3d(Math.Cos(angle), Math.Sin(angle), 0) * 10, planet.Transform.Position, 1e-3);
        // With the planet removed, only the anchored sun is left, so the world counts as on rails
        // again.
        Assert.Equal(next != "stay free", Engine.IsOnRails());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_impulse_raises_the_far_side_of_an_orbit(bool onRails)
    {
        var sun = Anchor(1000);
        var ship = Satellite("Ship", sun, 10, onRails);
        Start(sun, ship);

        // By vis-viva, the speed at 10 on an ellipse that reaches out to 30.
        var impulse = new Vector3(0, MathF.Sqrt(1000 * (2 / 10f - 1 / 20f)) - 10, 0);
        // This call must only compute. The speed has to rise from 10 to about 12.25; a second
        // helping of the impulse would give 14.49, above the escape speed of 14.14.
        AssertNear(VelocityOf(ship) + impulse, Engine.VelocityForImpulse(ship, impulse), 1e-5);
        Engine.ApplyImpulse(ship, impulse);
        // Half the period of an orbit with semi-major axis (10 + 30) / 2 = 20 brings the ship to
        // its far point.
        Advance(Math.PI * Math.Sqrt(20 * 20 * 20 / 1000.0));

        AssertNear(new Vector3d(-30, 0, 0), PositionOf(ship), 5e-3);
    }

    [Fact]
    public void The_centre_of_mass_is_held_as_bodies_come()
    {
        // Centring moves the lone body to (0, 0, 5) and takes away its velocity.
        Start(new Orrex { setCenterOfMass = true, cmPosition = new(0, 0, 5) }, Body("A", 3, new(9, 0, 0), Vector3.One));

        var light = Add(Body("B", 1, new(8, 0, 5), new(0, 4, 0)));

        // With masses 3 and 1 the new centre lies at (2, 0, 5) and moves at (0, 1, 0). Taking that
        // shift off the newcomer leaves (6, 0, 5) and (0, 3, 0).
        AssertNear(new Vector3d(6, 0, 5), light.Transform.Position, 1e-6);
        AssertNear(new Vector3d(0, 3, 0), VelocityOf(light), 1e-6);
    }

    [Fact]
    public void The_engines_transform_carries_the_whole_scene()
    {
        var holder = new SceneObject("Engine", new Orrex { useTransform = true })
            .At(0, 0, 7).Turned(0, 0, 90).Scaled(2);
        var body = Body("Body", 1, Vector3.UnitX);

        Start(holder.Require<Orrex>(), body);

        // The map scales, then turns, then shifts: (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0),
        // then (0, 2, 7).
        AssertNear(new Vector3d(0, 2, 7), body.Transform.Position, 1e-5);
        AssertNear(Vector3d.UnitX, Engine.UnmapFromScene(body.Transform.Position), 1e-5);
    }
}
