/*
 * Tests satellites inside a running scene: built from a text list, started from orbital elements,
 * added by key, and written back as two-line sets. The constructor starts an engine in orbital
 * units around the Earth, and the tests then add bodies, advance time and compare with what the
 * bare propagator gives for the same lines. Scene lengths are kilometres times Scale, so positions
 * are converted before they are compared.
 */
using static Apsis.Orbital.Tests.Satellites;

namespace Apsis.Orbital.Tests;

public sealed class SatelliteSceneTests : EngineTest
{
    /// <summary>
    /// One scene unit is 1000 km.
    /// </summary>
    private const float Scale = 0.001f;

    /// <summary>
    /// Calls the factory at each build, so satellites do not share an orbit component.
    /// </summary>
    private static readonly Template OnRails = new(() => new SceneObject(
        "Satellite", new NBody(), new OrbitUniversal { evolveMode = OrbitUniversal.EvolveMode.SGP4_PROPAGATOR }));

    private readonly NBody earth = Body("Earth", 5.972f);

    public SatelliteSceneTests() =>
        Start(new Orrex { units = GravityScaler.Units.ORBITAL, lengthScale = Scale, timeScale = 1f }, earth);

    [Fact]
    public void A_list_gives_satellites_that_follow_the_propagator()
    {
        // The list mixes both kinds of line ending on purpose, and null means that no error was
        // reported.
        Assert.Null(Load($"First\r\n{Line1}\r\n{Line2}\r\nSecond\n{Line1}\n{Line2}\n"));
        var first = Add(Platform.World.FindNamed("First")!.Require<NBody>());
        // 1800 seconds match the 30 minutes asked of the propagator below.
        Advance(GravityScaler.WorldSecsToPhysTime(1800));

        var expected = Read(Line1, Line2, out _).At(30);
        AssertNear(expected.Position * Scale, PositionOf(first), 1e-4);
        AssertNear(expected.Velocity * 3600 * GravityScaler.velocityScale, VelocityOf(first), 1e-3);
        Assert.NotNull(Platform.World.FindNamed("Second"));
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_set_from_the_future_is_logged_and_leaves_the_orbit_as_it_was()
    {
        // Only the epoch's year moves, from 2020 to 2021, which puts the set after the engine's
        // start.
        Load($"Late\n{Line1.Replace("20001.", "21001.")}\n{Line2}");

        Assert.Equal(10, Platform.World.Find<OrbitUniversal>()!.p);
        Assert.Equal(
            [
                "Error OX Start date before satellite TLE date initing for Late",
                "Sat date: 2021-1-1 (Y-M-D) is after OX start time.",
            ],
            Host.Problems);
    }

    [Fact]
    public void A_satellite_started_from_elements_in_mid_run_is_in_its_place()
    {
        for (var i = 0; i < 10; i++)
        {
            // An uneven step makes satellites start at times that are not round, so an error in
            // the epoch written for them would displace them.
            Advance(0.1237);
            var satellite = OnRails.Build();
            var orbit = satellite.Require<OrbitUniversal>();
            (orbit.centerNbody, orbit.p_inspector, orbit.inclination) = (earth, 7000, 50);
            Add(satellite.Require<NBody>());

            Vector3d r = default, v = default;
            orbit.Evolve(World.time, World, ref r, ref v);
            // The position angles are left unset, so 7000 km lies along x; the inclination turns
            // the orbit about that axis and leaves the point alone.
            AssertNear(new Vector3d(7, 0, 0), r, 0.03);
        }
    }

    [Fact]
    public void Keys_add_a_satellite_and_log_its_orbit_as_lines_that_lead_back_to_it()
    {
        var keys = earth.SceneObject.Add(new PressAToAdd { template = OnRails, earth = earth });
        // The first T comes before there is a satellite and must do no harm; the second logs the
        // one that A added.
        Host.Press(Key.T);
        Host.Press(Key.A);
        Host.Press(Key.T);

        var lines = Host.Logs[^1].Text.Split('\n');
        AssertNear(PositionOf(keys.ship!) / Scale, Read(lines[0], lines[1], out _).At(0).Position, 30);
    }

    [Fact]
    public void A_transfers_burns_are_logged_as_lines_for_their_own_dates()
    {
        var burn = new Maneuver { label = "Raise", worldTime = 12, relativePos = new Vector3d(7000, 0, 0) * Scale };
        burn.relativeVel = new Vector3d(0, 6, 5) * 3600 * GravityScaler.velocityScale;
        earth.SceneObject.Add(new TransferAndLogTLEs { transferShip = new OneBurn(burn), centerBody = earth });

        Host.Press(Key.X);

        // The first line is the label and the next two are the element set.
        var lines = Host.Logs[^1].Text.Split('\n');
        var record = Read(lines[1], lines[2], out _);
        // World time 12 is twelve hours here, and day numbers start at 1, so noon of the first day
        // is 1.5.
        Assert.Equal(("Maneuver Raise as TLE:", 1.5), (lines[0], record.epochdays));
        AssertNear(new Vector3d(0, 6, 5), record.At(0).Velocity, 0.03);
    }

    [Fact]
    public void The_simple_parser_reads_small_angles_by_column()
    {
        var orbit = Add(Satellite("Ship", earth, 7000)).Require<OrbitUniversal>();
        TwoLineElementSetParser.InitOrbitU(orbit, $"Name\n{Line1}\n{Line2}");
        // The scale has to be applied before the period is read in scene time. The expected 5679
        // seconds differ from the 5829 of the initial 7000 km orbit, so the parser must have
        // replaced it.
        orbit.ApplyScale(Scale);

        Assert.Equal(8.12, orbit.omega_uc, 1e-9);
        Assert.Equal(86400 / 15.21337017, GravityScaler.GetWorldTimeSeconds(orbit.GetPeriod()), 0.1);
    }

    /// <summary>
    /// Registers the text as a resource, since the builder finds its list by name, and returns the
    /// builder's error or null.
    /// </summary>
    private string? Load(string list)
    {
        TextResources.Register("list", list);
        var builder = new SatelliteListBuilder { satelliteTemplate = OnRails, centerBody = earth, fileName = "list" };
        return earth.SceneObject.Add(builder).CreateSatellites();
    }

    /// <summary>
    /// Supplies a ready-made burn, so the logging is tested without a planner.
    /// </summary>
    private sealed class OneBurn(Maneuver burn) : TransferShip
    {
        public override IEnumerable<Maneuver> GetManeuvers() => [burn];
    }
}
