/*
 * Checks OrbitEllipse and OrbitHyper against independent answers: an OrbitUniversal with
 * equivalent elements, a copy of the world, and the closed formulas for spheres, anomalies and
 * arcs. The helpers Ellipse and Hyperbola build the two conics, either on rails or integrated.
 * Their sizes are given in other terms than those of lab.Conic, so the twins in the tests depend
 * on converted numbers that must change along with the helpers.
 */
namespace Apsis.Orbital.Tests;

public sealed class FixedConicTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 200)]
    public void An_ellipse_agrees_with_the_universal_orbit(bool onRails, float mass)
    {
        using var lab = new OrbitLab();
        var ellipse = Ellipse(lab, onRails);
        var body = lab.Add(mass, ellipse);
        // The semi-latus rectum is a * (1 - ecc²) = 100 * (1 - 0.36) = 64; the angles repeat those
        // of Ellipse.
        var universal = lab.Conic(64, 0.6, phase: 200, tilt: 25, node: 40, periapsis: 70);
        // The body's own mass counts in the relative motion, so the twin of a body of mass 200
        // needs the planet's mu plus 200.
        universal.SetMu(OrbitLab.Mu + mass);
        var twin = lab.OnRails(universal);

        lab.Advance(150);

        Near.Equal(lab.StateOf(twin), lab.StateOf(body), 5e-4);
        Assert.Equal(universal.GetPeriod(), ellipse.GetPeriod(), 1e-3);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 100)]
    [InlineData(true, 100_000)]
    public void A_hyperbola_agrees_with_the_universal_orbit_however_far_out(bool onRails, double time)
    {
        using var lab = new OrbitLab();
        var body = lab.Ship(Hyperbola(lab, onRails));
        // A perihelion of 40 with ecc 1.5 gives p = 40 * 2.5 = 100. The starting radius equals p,
        // which puts the body at a phase of 90 degrees.
        var twin = lab.OnRails(lab.Conic(100, 1.5, phase: 90, tilt: 25));

        // On rails the state follows from the time alone, so the clock can jump straight to
        // 100,000; the integrator has to work through the time in between.
        if (onRails)
        {
            lab.Engine.SetPhysicalTime(time, force: true);
        }
        else
        {
            lab.Advance(time);
        }

        Near.Equal(lab.StateOf(twin), lab.StateOf(body), 5e-4);
        Assert.Empty(lab.Host.Problems);
    }

    [Fact]
    public void A_copy_of_the_world_moves_them_about_its_own_centre_and_leaves_them_alone()
    {
        using var lab = new OrbitLab();
        var (ellipse, hyperbola) = (Ellipse(lab, onRails: true), Hyperbola(lab, onRails: true));
        NBody[] bodies = [lab.Ship(ellipse), lab.Ship(hyperbola)];
        var before = (ellipse.phase, hyperbola.GetPosition());

        var copy = lab.Engine.GetGravityStateCopy();
        copy.Evolve(lab.Engine, 30);
        // Evolving the copy must not write to the live components. The live world then covers the
        // same time and has to arrive where the copy did.
        Assert.Equal(before, (ellipse.phase, hyperbola.GetPosition()));

        lab.Advance(30);
        Assert.All(bodies, body => Near.Equal(StateVector.Of(body), StateVector.Of(body, copy), 1e-9));
    }

    [Fact]
    public void Satellites_are_registered_after_their_centres_whatever_the_order_of_the_scene()
    {
        using var host = new HeadlessHost();
        var sun = new SceneObject("Sun", new NBody { mass = 1000 }).At(5, 0);
        var planet = new SceneObject(
            "Planet", new NBody { mass = 10 }, new OrbitEllipse { centerObject = sun, a = 400 });
        var comet = new SceneObject("Comet", new NBody(), new OrbitHyper { centerObject = planet });

        // The objects are listed with the deepest satellite first, yet the comet can be placed
        // only once the planet is, and the planet once the sun is: 5 + 400 + 10 = 415.
        host.Load(new SceneObject("Engine", new Orrex { evolveAtStart = false }), comet, planet, sun);

        Near.Equal(new(415, 0, 0), comet.Transform.Position, 1e-3);
        Assert.Equal(2, comet.Require<NBody>().GetOrbitDepth());
        var sphere = OrbitUtils.SoiRadius(sun.Require<NBody>(), planet.Require<NBody>());
        Assert.Equal(400 * Math.Pow(0.01, 0.4), sphere, 1e-3);
        // The Hill radius uses the cube root of m / (3 * (M + m)), here 10 / (3 * 1010), which
        // gives about 59.6.
        Assert.Equal(400 * Math.Cbrt(10 / 3030.0), OrbitUtils.HillRadius(sun, planet), 1e-3);
    }

    /// <summary>
    /// With ecc 0 both anomalies are equal. The third row mirrors the second and shows that the
    /// result is signed: -140.18 rather than 219.82.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 90)]
    [InlineData(90, 0.5, 140.18)]
    [InlineData(270, 0.5, -140.18)]
    public void Mean_anomalies_convert_to_true_ones(float mean, float ecc, double expected) =>
        Assert.Equal(expected, OrbitEllipse.MeanToTrueAnomoly(mean, ecc), 0.01);

    /// <summary>
    /// Both given points lie near the +x axis and serve as directions to the circle of radius 10.
    /// With shortPath true the arc runs round the far side, down to x = -10. With false it crosses
    /// +x, and its least x is at the ends: 10 * 5 / √26, about 9.8.
    /// </summary>
    [Theory]
    [InlineData(true, -10)]
    [InlineData(false, 9.8)]
    public void An_arc_avoids_the_periapsis_or_passes_it(bool shortPath, double leastX)
    {
        using var lab = new OrbitLab();
        var circle = SceneObject.Create("Circle")
            .Add(new EllipseBase { paramBy = EllipseBase.ParamBy.CLOSEST_P, p = 10 });

        var arc = circle.OrbitSegmentPositions(360, Vector3.Zero, new(5, 1, 0), new(5, -1, 0), shortPath);

        Assert.Equal(leastX, arc.Min(point => point.X), 0.02);
    }

    [Fact]
    public void The_mirror_point_of_a_hyperbola_leads_back_to_the_body()
    {
        using var lab = new OrbitLab(drifting: false);
        var hyperbola = Hyperbola(lab, onRails: true);
        var body = lab.Ship(hyperbola);
        var position = lab.StateOf(body).Position.ToVector3();

        var mirrored = new StateVector(
            hyperbola.MirrorPhysPosition(position, default), hyperbola.MirrorPhysVelocity(body));

        // Mirrored points lie equally long before and after periapsis, so the flight from one to
        // the other takes twice the time to periapsis.
        Near.Equal(lab.StateOf(body), Newton.After(2 * hyperbola.GetTimeToPeriapse(), mirrored), 1e-4);
        Near.Equal(mirrored.Position, hyperbola.OrbitSegmentSymmetricPositions(10, default, position)[0], 1e-3);
        Assert.Equal(Math.PI / 2, hyperbola.ThetaForPosition(position, default), 1e-5);
    }

    private static OrbitEllipse Ellipse(OrbitLab lab, bool onRails) => new()
    {
        centerObject = lab.Planet.SceneObject,
        evolveMode = onRails ? OrbitEllipse.evolveType.KEPLERS_EQN : OrbitEllipse.evolveType.ORREX,
        a = 100,
        ecc = 0.6f,
        phase = 200,
        inclination = 25,
        omega_uc = 40,
        omega_lc = 70,
    };

    private static OrbitHyper Hyperbola(OrbitLab lab, bool onRails) => new()
    {
        centerObject = lab.Planet.SceneObject,
        evolveMode = onRails ? OrbitHyper.EvolveType.KEPLERS_EQN : OrbitHyper.EvolveType.ORREX,
        ecc = 1.5f,
        perihelion = 40,
        r_initial = 100,
        inclination = 25,
    };
}
