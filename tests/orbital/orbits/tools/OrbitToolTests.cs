/*
 * Exercises four orbit tools: parsing of ephemeris text, closest-approach reports, speed decay and
 * the seeding of a dust ring. Each test builds its own OrbitLab and disposes of it on leaving. The
 * approach and decay tests let the lab's host run so that the components act by themselves; the
 * parser and the ring are called directly and their results compared with values worked out by
 * hand.
 */
using System.Globalization;

namespace Apsis.Orbital.Tests;

public sealed class OrbitToolTests
{
    [Fact]
    public void Ephemeris_text_reads_the_same_under_a_decimal_comma()
    {
        using var lab = new OrbitLab(new Orrex { units = GravityScaler.Units.SOLAR });
        var orbit = new OrbitUniversal();
        var culture = CultureInfo.CurrentCulture;
        // With the separators swapped, a parse that followed the current culture would take 7.25
        // as 725.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        try
        {
            orbit.InitFromJplEphemeris(
                "A = 2.0E+00 EC= 5.0E-01 QR= 1.0 IN= 7.25\n OM= 48.5 W = 29.125 TA= 1.5E+02 MA= 9");
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when parsing
            // throws.
            CultureInfo.CurrentCulture = culture;
        }

        // The first value is derived from the text: 2.0 x (1 - 0.5²) = 1.5.
        Assert.Equal(
            (1.5, 0.5, 7.25, 48.5, 29.125, 150),
            (orbit.p_inspector, orbit.eccentricity, orbit.inclination, orbit.omega_uc, orbit.omega_lc, orbit.phase));
        Assert.Throws<FormatException>(() => orbit.InitFromJplEphemeris("EC= n.a."));
    }

    [Theory]
    [InlineData(25, 1)]
    [InlineData(15, 0)]
    public void A_pass_is_reported_once_if_it_is_near_enough(float enteredDistance, int reports)
    {
        // At a length scale of 2 the periapsis is 20 entered units, or 40 physics units, away.
        using var lab = new OrbitLab(new Orrex { lengthScale = 2, timeZoom = 10 });
        // The periapsis is 60 / (1 + 2) = 20, and a phase of -30 puts the ship before it, so the
        // pass happens during the run.
        var ship = lab.Ship(lab.Conic(60, 2, phase: -30));
        var listener = new Listener();
        SceneObject.Create("Watch", new ClosestApproach
        {
            body1 = ship,
            body2 = lab.Planet,
            approachDistance = enteredDistance,
            listeners = [SceneObject.Create("Listener", listener)],
        });

        lab.Host.Run(2);

        Assert.Equal(reports, listener.Distances.Count);
        Assert.All(listener.Distances, distance => Assert.Equal(40, distance, 0.1));
    }

    [Fact]
    public void Decay_takes_its_share_of_the_speed_every_step()
    {
        using var lab = new OrbitLab(drifting: false);
        var ship = new SceneObject(
            "Ship", new NBody().As(out var body), lab.Conic(1e5), new OrbitSimpleDecay { logDecayFactor = 2 });
        lab.Planet.SceneObject.With(ship);
        lab.Engine.AddBody(ship);

        lab.Host.Run(1);

        // A factor of 2 takes 10^-2, or 1%, of the speed each step; 50 steps turn 0.1 into about
        // 0.0605.
        Assert.Equal(0.1 * Math.Pow(0.99, 50), body.Velocity.Length(), 1e-3);
    }

    [Fact]
    public void A_dust_ring_starts_its_particles_on_orbits_within_its_width()
    {
        using var lab = new OrbitLab();
        var ring = new DustRing { centerObject = lab.Planet.SceneObject, a = 100, ecc = 0.3f, ringWidthPercent = 0.1f };
        SceneObject.Create("Ring", ring);
        lab.Host.Step();
        var (r, v) = (new Vector3d[200], new Vector3d[200]);

        ring.InitNewParticles(0, 200, r, v);

        var orbits = r.Select((at, i) => OrbitUtils.RVtoCOE(at, v[i], lab.Planet, relativePos: false)).ToList();
        Assert.All(orbits, orbit => Assert.Equal(0.3, orbit.ecc, 1e-4));
        // A width of 10% of 100 is centred on the ring, giving 95 to 105. Both edges must nearly
        // be reached, so particles bunched in the middle fail too.
        Assert.Equal(95, orbits.Min(orbit => orbit.a), 0.5);
        Assert.Equal(105, orbits.Max(orbit => orbit.a), 0.5);
    }

    private sealed class Listener : Component, IClosestApproach
    {
        /// <summary>
        /// Keeps every call rather than the last, so a pass reported twice shows in the count.
        /// </summary>
        public List<float> Distances { get; } = [];

        public void OnClosestApproachTrigger(NBody body1, NBody body2, float distance) => Distances.Add(distance);
    }
}
