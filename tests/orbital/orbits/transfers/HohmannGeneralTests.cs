/*
 * Checks HohmannGeneral, which plans transfers between circles that may differ in radius, plane
 * and phase. The table of geometries steers the planner through its branches, recognised by the
 * labels of the burns, and each plan is flown by a freely integrated ship and by a twin on rails.
 * Further tests cover transfers without a rendezvous, requests that cannot be planned, and the
 * agreement of the two node finders.
 */
namespace Apsis.Orbital.Tests;

public sealed class HohmannGeneralTests
{
    /// <summary>The ship's phase; the target's radius, inclination and node; the burns of a rendezvous.</summary>
    public static TheoryData<double, double, double, double, string> Geometries => new()
    {
        { 10, 80, 20, 30, "HG(SOP).1 HG(SOP).2" },
        { 200, 80, 20, 30, "HG(SOP).1 HG(SOP).2" },
        { 10, 80, 50, 30, "HG(CIAN).1 HG(SOP).1 HG(SOP).2" },
        { 170, 80, 50, 30, "HG(CIAN).1 HG(SOP).1 HG(SOP).2" },
        { 350, 80, 0, 0, "HG(CIAN).1 HG(SOP).1 HG(SOP).2" },
        { 300, 80, 20, 120, "HG(CIAN).1 HG(SOP).1 HG(SOP).2" },
        { 10, 140, 20, 30, "HG(CHV).1 HG(CHV).2" },
        { 10, 50, 20, 30, "HG(CHV).1 HG(CHV).2" },
        { 10, 140, 60, 250, "HG.IO.Ph HG.IO.X1 HG.IO.X2" },
        { 230, 140, 20, 100, "HG.IO.Ph HG.IO.X1 HG.IO.X2" },
        { 10, 55, 60, 250, "HG.OI.Ph HG.OI.X1 HG.OI.X2" },
        { 230, 55, 150, 100, "HG.OI.Ph HG.OI.X1 HG.OI.X2" },
    };

    /// <summary>
    /// The ship circles at 80 with tilt 20 and node 30. An equal radius gives the SOP pair,
    /// preceded by CIAN if the planes differ; another radius in the same plane gives CHV; another
    /// radius in another plane gives IO outwards to 140 and OI inwards to 55.
    /// </summary>
    [Theory]
    [MemberData(nameof(Geometries))]
    public void A_rendezvous_meets_the_target_both_on_and_off_rails(
        double phase, double radius, double tilt, double node, string burns)
    {
        using var lab = new OrbitLab();
        var free = lab.Ship(lab.Conic(80, 0, phase, tilt: 20, node: 30));
        var railed = lab.OnRails(lab.Conic(80, 0, phase, tilt: 20, node: 30), extra: new KeplerSequence());
        var target = lab.OnRails(lab.Conic(radius, 0, 75, tilt, node));
        var plan = new HohmannGeneral(lab.OrbitOf(free), lab.OrbitOf(target), rendezvous: true).GetManeuvers();
        // Checked before flying, so a row that slips into another branch fails here even if that
        // branch would also arrive.
        Assert.Equal(burns, string.Join(' ', plan.Select(burn => burn.label)));

        // The railed twin gets a plan built from its own orbit. It must be queued before Fly,
        // which moves time on for both ships.
        lab.Engine.AddManeuvers(new HohmannGeneral(lab.OrbitOf(railed), lab.OrbitOf(target), true).GetManeuvers());
        lab.Fly(plan);

        Near.Equal(lab.StateOf(target), lab.StateOf(free), 3e-3);
        // The bound is tighter than for the free ship, whose path also carries the error of
        // numerical integration.
        Near.Equal(lab.StateOf(target), lab.StateOf(railed), 1e-4);
    }

    [Theory]
    [InlineData(80, 170, false, 1)]
    [InlineData(80, 190, true, 1)]
    [InlineData(200, 190, false, 2)]
    [InlineData(30, 170, true, 2)]
    public void A_plain_transfer_leaves_at_the_next_node_for_the_targets_circle(
        double radius, double phase, bool xzOrbits, int burns)
    {
        using var lab = new OrbitLab(new Orrex { xzOrbits = xzOrbits });
        var ship = lab.Ship(lab.Conic(80, 0, phase, tilt: 20, node: 30));
        // The target shares the ship's node of 30, so the planes cross at the ship's phases 0 and
        // 180 whatever the tilt.
        var target = lab.OnRails(lab.Conic(radius, tilt: 65, node: 30));

        var plan = new HohmannGeneral(lab.OrbitOf(ship), lab.OrbitOf(target), rendezvous: false).GetManeuvers();

        // At an equal radius of 80 one burn turns the plane; any other radius needs a second to
        // settle on the new circle.
        Assert.Equal(burns, plan.Count);
        // The wait is the angle left to the next crossing: 10 degrees from a phase of 170, and 170
        // degrees from 190.
        Assert.Equal((180 - phase % 180) / 360 * OrbitLab.PeriodOf(80), plan[0].worldTime - lab.Now, 1e-2);
        lab.Fly(plan);
        lab.AssertOnCircle(ship, radius, lab.StateOf(target).AngularMomentum.normalized);
    }

    [Theory]
    [InlineData(0.0, "Already in the required orbit. Nothing to do. ")]
    [InlineData(0.02, "Require a circular orbit. toOrbit ecc=0.02")]
    public void What_cannot_be_planned_is_reported(float ecc, string message)
    {
        using var lab = new OrbitLab();
        var from = lab.OrbitOf(lab.Ship(lab.Conic(80)));

        // The copy differs from the start in eccentricity alone, so 0 asks for the orbit the ship
        // is already on.
        Assert.Empty(new HohmannGeneral(from, new OrbitData(from) { ecc = ecc }, rendezvous: false).GetManeuvers());
        Assert.Equal([message], lab.Host.Problems);
    }

    [Fact]
    public void Both_ways_of_finding_the_node_agree()
    {
        var (from, to) = (new OrbitData(80, 0, 20, 30, 0, phase: 10), new OrbitData(80, 0, 50, 70, 0, phase: 0));

        HohmannGeneral.FindClosestNode(from, to, out var initial, out var final, out var ahead);
        HohmannGeneral.FindClosestNodeOld(from, to, out var oldInitial, out var oldFinal, out var oldAhead);

        // Packing the three results into vectors lets one tolerance cover them all.
        Near.Equal(new(oldInitial, oldFinal, oldAhead), new Vector3d(initial, final, ahead), 1e-5);
    }
}
