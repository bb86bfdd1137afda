/*
 * Feeds NaN, infinite and far too large values into the engine by its various entrances and checks
 * that the world stays finite and keeps running. The engine's own methods throw, while adding a
 * body, or setting a state directly on World, reports to Host.Problems and drops the value. Values
 * that arise during a step, from an acceleration or an orbit, are caught there and reported too.
 * Most tests start from StartFree, inject the bad value, play on for a moment and then call
 * AssertAllFinite.
 */
namespace Apsis.Orbital.Tests;

/// <summary>
/// A state that is not finite, or lies beyond the engine's reach, would spread to every body within a step. It is
/// refused where it enters, and the rest of the world runs on.
/// </summary>
public sealed class SpoiledStateTests : EngineTest
{
    /// <summary>
    /// Seconds allowed for a call and the play after it, so that a loop which a bad value keeps
    /// from ending fails the test instead of hanging it.
    /// </summary>
    private const double Limit = 5;

    private static readonly Vector3d Lost = new(double.NaN, 0, 0);

    /// <summary>
    /// Set by StartFree or by the test itself; it must be assigned before Call runs, which acts on
    /// this body.
    /// </summary>
    private NBody planet = null!;

    [Theory]
    [InlineData(nameof(Orrex.SetVelocity))]
    [InlineData(nameof(Orrex.SetVelocityDoubleV3))]
    [InlineData(nameof(Orrex.SetPositionDoubleV3))]
    [InlineData("SetPositionBeyondReach")]
    [InlineData(nameof(Orrex.UpdatePositionAndVelocity))]
    [InlineData("UpdatePositionAndVelocityDouble")]
    [InlineData(nameof(Orrex.ApplyImpulse))]
    [InlineData(nameof(Orrex.VelocityForImpulse))]
    [InlineData(nameof(Orrex.MoveAll))]
    [InlineData(nameof(Orrex.UpdateMass))]
    [InlineData(nameof(Orrex.ApplyPastChange))]
    public void The_engine_throws_on_a_state_that_would_spoil_every_body(string call)
    {
        StartFree();
        var refusal = default(Exception);

        // The exception is recorded, not let through, so that play can go on and show whether
        // anything bad was stored before the throw.
        WithinSeconds(Limit, () =>
        {
            refusal = Record.Exception(() => Call(call));
            Play(0.1);
        });

        Assert.IsType<ArgumentOutOfRangeException>(refusal);
        // Two reasons are allowed because one case passes a finite number that is merely too
        // large.
        Assert.Matches("not finite|beyond the engine's reach", refusal.Message);
        AssertAllFinite();
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_body_on_rails_is_not_freed_with_a_state_that_is_not_finite()
    {
        var sun = Anchor(1000);
        planet = Satellite("Planet", sun, 10);
        Start(sun, planet);

        // The velocity given is finite, so the lost position alone must be enough to refuse the
        // whole change.
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.BodyOffRails(planet, Lost, Vector3d.Zero));
        Play(0.1);

        // The refusal has to come before the planet leaves its orbit, or it would be left free
        // without a usable state.
        Assert.True(planet.IsFixedOrbit());
        AssertAllFinite();
    }

    /// <summary>
    /// One value is spoiled per case, so each of the three checks has to work on its own.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 20f, 0f, "Cannot add Rogue: its mass of NaN is not finite")]
    [InlineData(1f, float.PositiveInfinity, 0f, "Cannot add Rogue: its position (Infinity, 0, 0) is not finite")]
    [InlineData(1f, 20f, float.NaN, "Cannot add Rogue: its velocity (0, NaN, 0) is not finite")]
    public void A_body_that_would_spoil_the_others_is_not_added(float mass, float x, float speed, string problem)
    {
        StartFree();

        WithinSeconds(Limit, () =>
        {
            Add(Body("Rogue", mass, new(x, 0, 0), new(0, speed, 0)));
            Play(0.1);
        });

        // The object stays in the scene but has no engine reference, and the count remains at the
        // sun and the planet.
        Assert.Null(Platform.World.FindNamed("Rogue")!.Get<NBody>()!.engineRef);
        Assert.Equal(2, World.numBodies);
        AssertAllFinite();
        Assert.StartsWith(problem, Assert.Single(Host.Problems));
    }

    [Fact]
    public void A_scene_body_that_would_spoil_the_others_is_left_out_at_start()
    {
        // This body is present when the engine is set up, a different way in from adding it later,
        // and must be stopped there as well.
        Start(Body("Sun", 1000), Body("Rogue", 1, new(20, 0, 0), new(float.NaN, 0, 0)));

        Play(0.1);

        Assert.Equal(1, World.numBodies);
        AssertAllFinite();
        Assert.StartsWith("Cannot add Rogue: its velocity (NaN, 0, 0)", Assert.Single(Host.Problems));
    }

    [Fact]
    public void A_state_set_directly_on_the_world_is_refused_with_a_reason()
    {
        StartFree();

        // The next two calls give the same message, since the second passes a good position with
        // the same lost velocity. The three problems are expected in call order.
        World.SetVelocity3d(planet, Lost);
        World.UpdatePositionAndVelocity(planet, Vector3d.Zero, Lost);
        World.SetMass(planet, double.PositiveInfinity);
        Play(0.1);

        AssertAllFinite();
        Assert.Equal(
            [
                "Cannot set the velocity of Planet: (NaN, 0, 0) is not finite, and would spoil the state of every body",
                "Cannot set the velocity of Planet: (NaN, 0, 0) is not finite, and would spoil the state of every body",
                "Cannot set the mass of Planet to Infinity: it is not finite",
            ],
            Host.Problems);
    }

    [Fact]
    public void An_acceleration_that_is_not_finite_is_left_out_and_reported_once()
    {
        Start(Body("Sun", 1000), Body("Rocket", 0, new(10, 0, 0), new(0, 10, 0), new LostThrust()));

        // The bad acceleration comes back at each step of this play, yet a single report is
        // expected; the rocket goes on with finite values.
        Play(0.5);

        AssertAllFinite();
        Assert.StartsWith("The acceleration (NaN, NaN, NaN) of", Assert.Single(Host.Problems));
    }

    [Fact]
    public void An_orbit_that_loses_its_body_switches_it_off_before_it_spoils_the_others()
    {
        // The mass of 1000 matters: the ship feels this body's pull, so a NaN position would reach
        // it within the same step.
        var lost = Body("Lost", 1000, new(30, 0, 0), default, new LostOrbit());
        var ship = Body("Ship", 0, new(10, 0, 0), new(0, 5, 0));
        Start(Body("Sun", 1000), lost, ship);

        Play(0.1);

        Assert.False(Engine.IsActive(lost));
        // The ship is checked alone, as the body that was switched off is not expected to hold a
        // usable state.
        Assert.True(VelocityOf(ship).IsFinite && PositionOf(ship).IsFinite);
        // The report names 0.0025, the end of the first step, so the loss is noticed the first
        // time it occurs.
        Assert.StartsWith("The orbit of Lost gave no state for time 0.0025", Assert.Single(Host.Problems));
    }

    /// <summary>
    /// Starts a planet that is stepped and not on rails, so that a spoiled value could spread
    /// through the pull between bodies. At distance 10 from a mass of 1000, a speed of 10 gives a
    /// circular orbit.
    /// </summary>
    private void StartFree()
    {
        planet = Body("Planet", 1, new(10, 0, 0), new(0, 10, 0));
        Start(Body("Sun", 1000), planet);
    }

    /// <summary>
    /// Maps a case name to one engine call with a bad argument. Names without a case of their own
    /// reach the default, ApplyPastChange, so a new case needs its own branch.
    /// </summary>
    private void Call(string call)
    {
        switch (call)
        {
            case nameof(Orrex.SetVelocity):
                Engine.SetVelocity(planet, new Vector3(float.NaN));
                break;
            case nameof(Orrex.SetVelocityDoubleV3):
                Engine.SetVelocityDoubleV3(planet, new Vector3d(0, double.PositiveInfinity, 0));
                break;
            case nameof(Orrex.SetPositionDoubleV3):
                Engine.SetPositionDoubleV3(planet, Lost);
                break;
            case "SetPositionBeyondReach":
                // Finite, but close to the largest double, so squaring it for a distance would
                // overflow; a check for finite numbers alone would let it pass.
                Engine.SetPositionDoubleV3(planet, new Vector3d(1.7e308, 0, 0));
                break;
            case nameof(Orrex.UpdatePositionAndVelocity):
                Engine.UpdatePositionAndVelocity(planet, new Vector3(float.NaN), Vector3.Zero);
                break;
            case "UpdatePositionAndVelocityDouble":
                Engine.UpdatePositionAndVelocity(planet, Vector3d.Zero, new Vector3d(double.NegativeInfinity, 0, 0));
                break;
            case nameof(Orrex.ApplyImpulse):
                Engine.ApplyImpulse(planet, new Vector3(float.NaN, 0, 0));
                break;
            case nameof(Orrex.VelocityForImpulse):
                // This method only computes a velocity, yet it must refuse as well, since its
                // result could be handed to a setter.
                Engine.VelocityForImpulse(planet, new Vector3(float.PositiveInfinity, 0, 0));
                break;
            case nameof(Orrex.MoveAll):
                Engine.MoveAll(Lost);
                break;
            case nameof(Orrex.UpdateMass):
                planet.mass = float.NaN;
                Engine.UpdateMass(planet);
                planet.mass = 1;
                break;
            default:
                Engine.ApplyPastChange(planet, 0, Lost, Vector3d.Zero);
                break;
        }
    }

    private void AssertAllFinite()
    {
        foreach (var body in World.Bodies)
        {
            // Reads the state held by the world, not the fields of the scene components, and
            // prints the values when the check fails.
            Assert.True(body.r.IsFinite && body.v.IsFinite && double.IsFinite(body.m), $"{body.r} {body.v} {body.m}");
        }
    }

    private sealed class LostThrust : Component, OXExternalAcceleration
    {
        public Vector3d acceleration(double time, GravityState state, ref double massKg) => Vector3d.NaN;
    }

    /// <summary>A body on rails that loses its way once time has begun.</summary>
    private sealed class LostOrbit : RailsRule
    {
        /// <summary>
        /// Time 0 gives a good place, so the body passes the checks on being added and fails only
        /// once stepping begins.
        /// </summary>
        public override void Evolve(double physicsTime, GravityState state, ref Vector3d r, ref Vector3d v) =>
            (r, v) = physicsTime > 0 ? (Vector3d.NaN, Vector3d.Zero) : (new Vector3d(30, 0, 0), Vector3d.Zero);
    }
}
