/*
 * Checks the engine's force laws against results that can be worked out by hand: circular speeds,
 * the drift of an orbit's node and the pull at a chosen distance. Most tests register bodies
 * through Start, run the engine with Advance and compare positions or velocities. Custom laws come
 * in through WithLaw, which puts the law on the same object as the Orrex before Start is called.
 */
using static Apsis.Orbital.ForceChooser;

namespace Apsis.Orbital.Tests;

public sealed class ForceLawTests : EngineTest
{
    public static TheoryData<Forces, int, Orrex.Algorithm> PowerLaws => new()
    {
        { Forces.InverseR, -1, Orrex.Algorithm.LEAPFROG },
        { Forces.InverseR, -1, Orrex.Algorithm.HERMITE8 },
        { Forces.InverseR3, -3, Orrex.Algorithm.LEAPFROG },
        { Forces.ForceR, 1, Orrex.Algorithm.LEAPFROG },
        { Forces.ForceR2, 2, Orrex.Algorithm.HERMITE8 },
    };

    [Theory]
    [MemberData(nameof(PowerLaws))]
    public void A_power_law_holds_a_circular_orbit_at_its_own_speed(Forces force, int power, Orrex.Algorithm algorithm)
    {
        // The mass that gives one radian a second at a radius of 10.
        var probe = Body("Probe", 0, new(10, 0, 0), new(0, 10, 0));
        // The pull is mass * 10^power, so this mass makes it 10 in each row, which is v²/r for
        // speed 10 at radius 10; InverseR3 gets 10^4 / 10^3.
        Start(new Orrex { force = force, algorithm = algorithm }, Body("Sun", MathF.Pow(10, 1 - power)), probe);

        Advance(2);

        AssertNear(new Vector3d(Math.Cos(World.time), Math.Sin(World.time), 0) * 10, PositionOf(probe), 1e-3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Oblateness_turns_the_node_at_the_textbook_rate(bool planetFirst)
    {
        const float Radius = 100, Inclination = 0.6f, J2 = 0.001f, Bulge = 80;
        // A mass of Radius cubed makes the mean motion 1, so the circular speed equals Radius and
        // one orbit takes Tau.
        var planet = Body("Planet", Radius * Radius * Radius, parts: new J2ForceData { J2 = J2, R = Bulge });
        var velocity = Radius * new Vector3(0, MathF.Cos(Inclination), MathF.Sin(Inclination));
        var satellite = Body("Satellite", 0, new(Radius, 0, 0), velocity);
        Start(WithLaw(new J2Gravity()), planetFirst ? [planet, satellite] : [satellite, planet]);

        Advance(20 * Math.Tau);

        // The normal is proportional to (sin i sin node, -sin i cos node, cos i), hence Atan2(x,
        // -y) below; the node starts at 0.
        var normal = Vector3d.Cross(PositionOf(satellite), VelocityOf(satellite));
        // With a mean motion of 1 this comes to about -0.1 radians over the 20 orbits, far from
        // where Atan2 wraps.
        var expected = -1.5 * J2 * Math.Pow(Bulge / Radius, 2) * Math.Cos(Inclination) * World.time;
        Assert.Equal(1, Math.Atan2(normal.x, -normal.y) / expected, 0.01);
    }

    [Fact]
    public void An_excluded_pair_stays_excluded_when_an_earlier_body_is_removed()
    {
        var (first, sun) = (Body("First", 0, new(0, 50, 0)), Body("Sun", 100));
        var (ghost, probe) = (Body("Ghost", 0, new(10, 0, 0)), Body("Probe", 0, new(-10, 0, 0)));
        var law = new SelectiveNewton();
        Start(WithLaw(law), first, sun, ghost, probe);
        // The pair sits at indices 1 and 2 here and at 0 and 1 once First is gone, so the
        // exclusion has to move with the bodies.
        law.ForceSelection(sun, ghost, useForce: false);
        Engine.RemoveBody(first.SceneObject);

        Advance(1);

        Assert.Equal(0, VelocityOf(ghost).x, 0.002);
        Assert.Equal(1, VelocityOf(probe).x, 0.05);
        Assert.Equal(
            "Selective Force State:\n  [0][1] = Exclude\n  [0][2] = Use Force\n  [1][2] = Use Force\n",
            law.ShowForce());
    }

    /// <summary>
    /// The rows fit -2 ln(distance) for a unit mass, with positive x pointing away from the Sun.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(MathF.E, -2)]
    [InlineData(1 / MathF.E, 2)]
    public void The_logarithmic_law_repels_inside_and_attracts_outside(float distance, double acceleration)
    {
        var probe = Body("Probe", 0, new(distance, 0, 0));
        Start(WithLaw(new CustomForce()), Body("Sun", 1), probe);

        AssertNear(new Vector3d(acceleration, 0, 0), Engine.GetAcceleration(probe.SceneObject), 1e-6);
    }

    [Fact]
    public void A_missing_custom_law_falls_back_to_gravity()
    {
        Start(new Orrex { force = Forces.Custom }, Body("Sun", 1));

        Assert.Null(Engine.GetForceDelegate());
        Assert.Equal(["Custom IForceDelegate is not attached to Engine"], Host.Problems);
    }

    private static Orrex WithLaw(Component law) =>
        new SceneObject("Engine", new Orrex { force = Forces.Custom }, law).Require<Orrex>();
}
