/*
 * Checks the conversion between state vectors and orbital elements. The main test draws random
 * conics from States, turns them into elements by several routes and rebuilds position and
 * velocity, which must match the start. The other tests use single states whose elements are known
 * by hand, including a radial one that has none. Newton supplies the reference states, and
 * OrbitLab the gravitational parameter and a planet to orbit.
 */
using CsCheck;
using static Apsis.Orbital.OrbitUtils.OrbitElements;

namespace Apsis.Orbital.Tests;

public sealed class ElementsTests
{
    private const double Mu = OrbitLab.Mu;

    /// <summary>
    /// Circular, flat and exactly reversed orbits are drawn on purpose, since node or periapsis is
    /// undefined there. The gaps around ecc 0 and 1 and around tilt 0 and π keep out states so
    /// close to these cases that angles lose precision.
    /// </summary>
    private static readonly Gen<StateVector> States = Gen.Select(
        Gen.Double[10, 500],
        Gen.OneOf(Gen.Const(0.0), Gen.Double[0.01, 0.95], Gen.Double[1.05, 4]),
        Gen.OneOf(Gen.Const(0.0), Gen.Const(Math.PI), Gen.Double[0.01, 3.13]),
        Gen.Double[0, Math.Tau],
        Gen.Double[0, Math.Tau],
        Gen.Double[-1, 1],
        (p, ecc, tilt, node, periapsis, place) =>
        {
            // A hyperbola stays within 90 degrees of periapsis. Its asymptote lies where cos =
            // -1/ecc, which is beyond 90 degrees for any ecc, so the point exists.
            var (r, v) = Newton.OnConic(p, ecc, place * (ecc < 1 ? 180 : 90));
            return new StateVector(Turn(r), Turn(v));

            Vector3d Turn(Vector3d w) => OXMath.Rot3(OXMath.Rot1(OXMath.Rot3(w, periapsis), tilt), node);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_survives_the_round_trip_through_elements(bool xzOrbits)
    {
        using var lab = new OrbitLab(new Orrex { xzOrbits = xzOrbits });
        var orbit = SceneObject.Create("Copy").Add<OrbitUniversal>();

        // The samples reuse one orbit component and overwrite it, so they must run on a single
        // thread.
        States.Sample(
            state =>
            {
                if (xzOrbits)
                {
                    // The generator measures tilt from the XY plane, so its states are carried
                    // over to the XZ convention before any conversion.
                    state = new(XZPlane.PhysicsToDisplay(state.Position), XZPlane.PhysicsToDisplay(state.Velocity));
                }

                var elements = OrbitUtils.RVtoCOE(state.Position, state.Velocity, null, Mu, relativePos: true);
                OrbitUtils.COEtoRVRelative(elements, Mu, out var r, out var v);
                Near.Equal(state, new(r, v), 5e-5);

                orbit.InitFromRVT(state.Position, state.Velocity, 0, lab.Planet, relativePos: true, updateState: false);
                // The orbit keeps its phase in degrees, while the ForThetaRadians methods take
                // radians.
                var theta = double.DegreesToRadians(orbit.phase);
                var rebuilt = new StateVector(
                    orbit.GetPositionDForThetaRadians(theta, true), orbit.GetVelocityDForThetaRadians(theta, true));
                Near.Equal(state, rebuilt, 1e-4);

                var data = new OrbitData(orbit);
                var narrowed = new StateVector(
                    data.GetPhysicsPositionforEllipseRelative(data.phase), data.GetPhysicsVelocity(data.phase));
                Near.Equal(state, narrowed, 2e-4);

                OrbitUtils.COEtoRVRelative(new OrbitUtils.OrbitElements(data), Mu, out r, out v);
                Near.Equal(state, new(r, v), 2e-4);
            },
            iter: 1000,
            threads: 1);
    }

    [Fact]
    public void Elements_have_their_textbook_meaning()
    {
        // A polar orbit that rises through +y, with its periapsis over the north pole, a quarter turn further on.
        var speed = Math.Sqrt(Mu / 30);
        // The radial part gives ecc * sin(nu) = 0.5 and the transverse part 1 + ecc * cos(nu) = 1,
        // so ecc is 0.5 and nu 90 degrees. With p = 30, a is 30 / 0.75 = 40. The eccentric anomaly
        // is then π/3, which gives the mean anomaly π/3 - 0.5 * sin(π/3).
        var oe = OrbitUtils.RVtoCOE(new(0, -30, 0), new Vector3d(0, -0.5, -1) * speed, null, Mu, relativePos: true);

        Assert.Equal(TypeOrbit.ELLIPTICAL_INCLINED, oe.typeOrbit);
        Near.Equal(new(30, 0.5, 40), new Vector3d(oe.p, oe.ecc, oe.a), 1e-9);
        Assert.All([oe.incl, oe.raan, oe.argp, oe.nu], angle => Assert.Equal(Math.PI / 2, angle, 1e-6));
        Assert.Equal(Math.PI / 3 - Math.Sqrt(3) / 4, oe.m, 1e-6);
        Assert.Equal(OrbitLab.PeriodOf(40), oe.period, 1e-9);
    }

    [Fact]
    public void A_radial_state_has_no_elements()
    {
        // Velocity along the radius means zero angular momentum, so there is no orbital plane; the
        // type says FREEFALL and ecc is NaN.
        var oe = OrbitUtils.RVtoCOE(new(10, 0, 0), new(-1, 0, 0), null, Mu, relativePos: true);
        Assert.Equal((TypeOrbit.FREEFALL, double.NaN), (oe.typeOrbit, oe.ecc));
    }

    [Fact]
    public void The_mirror_state_is_as_far_before_the_periapsis()
    {
        using var lab = new OrbitLab();
        var (r, v) = Newton.OnConic(50, 1.5, 70);

        var oe = OrbitUtils.RVtoCOE(r, v, lab.Planet, relativePos: true);
        // With relativePos false the mirrored state includes the planet's own, which is subtracted
        // before the comparison.
        OrbitUtils.COEtoRVMirror(oe, lab.Planet, out r, out v, relativePos: false);

        Near.Equal(Newton.OnConic(50, 1.5, -70), new StateVector(r, v) - StateVector.Of(lab.Planet), 1e-5);
    }

    [Fact]
    public void A_snapshot_knows_its_period_and_the_time_to_periapsis()
    {
        using var lab = new OrbitLab();
        var ship = lab.Ship(lab.Conic(p: 60, ecc: 0.5, phase: 100, tilt: 20));

        var data = lab.OrbitOf(ship);

        // With p = 60 and ecc = 0.5, a is 60 / 0.75 = 80 and the periapsis distance is 60 / 1.5 =
        // 40, which the ship must reach after tau.
        Assert.Equal(OrbitLab.PeriodOf(80), data.period, 1e-2);
        Assert.Equal(40, Newton.After(data.tau, lab.StateOf(ship)).Position.magnitude, 1e-4);
    }
}
