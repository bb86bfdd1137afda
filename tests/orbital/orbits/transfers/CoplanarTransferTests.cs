/*
 * Checks the transfers that stay in one plane, namely Hohmann, bielliptic, patched conic and
 * circularizing, and the chooser that lists which of them apply. Most tests place bodies in the
 * lab, read their orbits with OrbitOf, build a transfer, hand its maneuvers to lab.Fly and compare
 * the states reached. Circle gives its ships the same tilt and node, which is what makes their
 * orbits coplanar. A transfer is planned from the orbits as they stand, so lab time must be
 * advanced before the plan is made, not between planning and flying.
 */
namespace Apsis.Orbital.Tests;

public sealed class CoplanarTransferTests : IDisposable
{
    private const double Mu = OrbitLab.Mu;

    private readonly OrbitLab lab = new();

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData(50, 200)]
    [InlineData(200, 50)]
    public void Hohmann_reaches_the_other_circle_at_the_textbook_cost(double from, double to)
    {
        var ship = Circle(from, phase: 70);
        // Going down takes the same two burns in reverse, so both rows share one cost and one
        // duration, with 50 as the inner radius.
        var transfer = new HohmannXfer(lab.OrbitOf(ship), lab.OrbitOf(Circle(to)), rendezvous: false);

        // For radii of 1 : 4 the burns are √(8/5) - 1 and (1 - √(2/5)) / 2 of the inner circle's speed.
        Assert.Equal(Math.Sqrt(Mu / 50) * (Math.Sqrt(1.6) - 1 + (1 - Math.Sqrt(0.4)) / 2), transfer.GetDeltaV(), 1e-4);
        // The transfer ellipse touches both circles, so its semi-major axis is (50 + 200) / 2 =
        // 125, and the coast is half its period.
        Assert.Equal(OrbitLab.PeriodOf(125) / 2, transfer.GetTransferTime(), 1e-3);
        lab.Fly(transfer.GetManeuvers());
        lab.AssertOnCircle(ship, to);
    }

    [Theory]
    [InlineData(50, 120, 10)]
    [InlineData(50, 120, 200)]
    [InlineData(120, 50, 10)]
    [InlineData(120, 50, 200)]
    public void A_Hohmann_rendezvous_meets_the_target(double from, double to, double targetPhase)
    {
        var (ship, target) = (Circle(from, phase: 70), Circle(to, targetPhase));

        // The starting phases are arbitrary, so the plan has to include the wait for the right
        // alignment; comparing whole states also requires the last burn to match the target's
        // velocity.
        lab.Fly(new HohmannXfer(lab.OrbitOf(ship), lab.OrbitOf(target), rendezvous: true).GetManeuvers());

        Near.Equal(lab.StateOf(target), lab.StateOf(ship), 2e-3);
    }

    [Theory]
    [InlineData(50, 120)]
    [InlineData(120, 50)]
    public void A_departure_in_a_later_launch_window_meets_the_target_too(double from, double to)
    {
        var (ship, target) = (Circle(from, phase: 70), Circle(to, phase: 300));
        var windows = new HohmannXfer(lab.OrbitOf(ship), lab.OrbitOf(target), rendezvous: false).LaunchTimes(3);

        // The third window is used, so an error in the spacing of the windows would add up and
        // show.
        lab.Advance(windows[2]);
        // Planned afresh at the window and without rendezvous: the departure is immediate, and
        // only the launch time makes the ship and target meet.
        lab.Fly(new HohmannXfer(lab.OrbitOf(ship), lab.OrbitOf(target), rendezvous: false).GetManeuvers());

        Near.Equal(lab.StateOf(target), lab.StateOf(ship), 2e-3);
    }

    [Fact]
    public void Impossible_transfers_are_refused()
    {
        var from = lab.OrbitOf(Circle(50));
        var retrograde = lab.OrbitOf(lab.Add(1, lab.Conic(500, tilt: 180)));

        // In order: two ships on one circle never drift relative to each other, so no window
        // comes; two targets orbit the opposite way; and the last target lies inside the starting
        // circle.
        OrbitTransfer[] refused =
        [
            new HohmannXfer(from, lab.OrbitOf(Circle(50, phase: 90)), rendezvous: true),
            new HohmannXfer(from, retrograde, rendezvous: false),
            new PatchedConicXfer(from, retrograde, 75),
            new BiellipticXfer(from, lab.OrbitOf(Circle(20)), 50),
        ];

        // A refusal gives an empty plan instead of an exception, and the four reported problems
        // match the four transfers.
        Assert.All(refused, transfer => Assert.Empty(transfer.GetManeuvers()));
        Assert.Equal(4, lab.Host.Problems.Count());
    }

    [Fact]
    public void A_bielliptic_transfer_reaches_a_far_circle_for_less_than_Hohmann()
    {
        var ship = Circle(20);
        var (from, to) = (lab.OrbitOf(ship), lab.OrbitOf(Circle(400)));
        var transfer = new BiellipticXfer(from, to, xferOvershootPercent: 50);

        // An overshoot of 50% puts the far point at 1.5 x 400 = 600. The two ellipses then have
        // semi-major axes of (20 + 600) / 2 = 310 and (600 + 400) / 2 = 500. The third burn is a
        // braking one, since the ship falls back to 400 faster than circular speed.
        var expected = Speed(20, 310) - Speed(20, 20)
            + Speed(600, 500) - Speed(600, 310)
            + Speed(400, 500) - Speed(400, 400);
        Assert.Equal(expected, transfer.GetDeltaV(), 1e-4);
        Assert.Equal((OrbitLab.PeriodOf(310) + OrbitLab.PeriodOf(500)) / 2, transfer.GetDeltaT(), 1e-2);
        // The radii are 1 : 20, beyond the ratio of about 15.6 above which a bielliptic transfer
        // is the cheaper one.
        Assert.True(transfer.GetDeltaV() < new HohmannXfer(from, to, rendezvous: false).GetDeltaV());
        lab.Fly(transfer.GetManeuvers());
        lab.AssertOnCircle(ship, 400);

        // The vis-viva equation: the speed at a radius on an orbit of semi-major axis a.
        static double Speed(double radius, double a) => Math.Sqrt(Mu * (2 / radius - 1 / a));
    }

    [Fact]
    public void Circularizing_keeps_the_radius_and_the_plane()
    {
        // At a phase of 90 the radius equals the semi-latus rectum, so the ship burns at 80
        // exactly, while still moving outwards.
        var ship = lab.Ship(lab.Conic(80, 0.6, phase: 90, tilt: 50, node: 30));
        // Taken before the burn, as the reference for an unchanged plane.
        var axis = lab.StateOf(ship).AngularMomentum.normalized;

        // Circularizing has no destination, so the ship is passed as its own target.
        lab.Fly(new TransferCalc(ship, ship, lab.Planet).Circularize().GetManeuvers());
        // Coasting on shows that the radius holds, where a check at the burn itself would pass on
        // any orbit through that point.
        lab.Advance(50);

        lab.AssertOnCircle(ship, 80, axis);
    }

    [Fact]
    public void A_patched_conic_departure_enters_the_moons_sphere_of_influence()
    {
        var ship = Circle(10, phase: 200);
        var moon = lab.Add(12, lab.Conic(400, tilt: 20, node: 30));
        var transfer = new PatchedConicXfer(lab.OrbitOf(ship), lab.OrbitOf(moon), PatchedConicXfer.LAMBDA1_DEFAULT);
        // A single burn is expected, because the plan ends at the edge of the moon's sphere and
        // includes no capture.
        var burn = Assert.Single(transfer.GetManeuvers());

        lab.Fly([burn]);
        // The burn's relative position and velocity describe the state just after it, measured
        // from the planet.
        Near.Equal(new(burn.relativePos, burn.relativeVel), lab.StateOf(ship), 0.05);
        lab.Advance(transfer.GetTimeOfFlight());

        // The moon's pull on the way, which the method leaves out, brings the ship in a little early.
        var sphere = OrbitUtils.SoiRadius(lab.Planet, moon);
        Assert.InRange(StateVector.Between(moon, ship).Position.magnitude, 0.5 * sphere, sphere);
    }

    [Theory]
    [InlineData(0.0, 400, 20, 30, "Hohmann Transfer, PatchedConicXfer, Bi-Elliptic (beta)")]
    [InlineData(0.0, 200, 20, 30, "Hohmann Transfer, PatchedConicXfer")]
    [InlineData(0.0, 20, 20, 90, "Hohmann General transfer")]
    [InlineData(0.0, 200, 20, 90, "")]
    [InlineData(0.1, 200, 20, 30, "Circularize")]
    [InlineData(1.5, 200, 20, 30, "")]
    public void The_chooser_offers_what_applies(double ecc, double radius, double tilt, double node, string expected)
    {
        // The ship's plane is tilt 20, node 30. A coplanar target at 20 times the radius adds the
        // bielliptic choice, which 10 times does not. A node of 90 makes the planes differ, which
        // leaves the general transfer at equal radii and nothing at 200. An eccentric ship is only
        // offered circularizing, and a hyperbolic one nothing.
        var ship = lab.Ship(lab.Conic(20, ecc, tilt: 20, node: 30));
        var target = lab.Add(1, lab.Conic(radius, phase: 180, tilt: tilt, node: node));

        Assert.Equal(expected, string.Join(", ", new TransferCalc(ship, target, lab.Planet).FindTransfers(false)));
    }

    private NBody Circle(double radius, double phase = 0) => lab.Ship(lab.Conic(radius, 0, phase, tilt: 20, node: 30));
}
