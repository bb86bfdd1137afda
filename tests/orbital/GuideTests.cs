/*
 * Runs the examples of the orbital guide as tests and checks that the guide still prints the same
 * code. Three tests build a small headless scene or a satellite record, carry out the steps that a
 * reader would copy, and compare the outcome with figures that can be worked out by hand. The last
 * test reads the guide and this source from the assembly's resources and looks for the guide's C#
 * blocks here, so a change to quoted code must be made in both places.
 */
using System.Text.RegularExpressions;
using SGP4;

namespace Apsis.Orbital.Tests;

/// <summary>The examples of docs/orbital.md.</summary>
public sealed class GuideTests
{
    [Fact]
    public void The_example_meets_the_station()
    {
        using var host = new HeadlessHost();

        // The ship starts on a circular orbit: 5 squared times 40 equals the planet's mass of
        // 1000. That is why distance and speed must still read 40 and 5 after 25 time units.
        var engine = new Orrex();
        var planet = new NBody { mass = 1000 };
        var ship = new NBody { vel = new Vector3(0, 5, 0) };
        var station = new NBody();
        var stationOrbit = new OrbitUniversal { centerNbody = planet, p_inspector = 100, phase = 120 };
        host.Load(
            new SceneObject("Engine", engine),
            new SceneObject("Planet", planet),
            new SceneObject("Ship", ship).At(40, 0),
            new SceneObject("Station", station, stationOrbit));

        engine.EvolveByTimestep(25);
        var (position, velocity) = StateVector.Between(planet, ship);

        Assert.Equal(40, position.magnitude, 0.01);
        Assert.Equal(5, velocity.magnitude, 0.01);

        engine.BodyOnRails(station, planet);

        Assert.True(station.IsFixedOrbit());

        var (from, to) = (new OrbitData(), new OrbitData());
        from.SetOrbit(ship, planet);
        to.SetOrbit(station, planet);
        var transfer = new HohmannXfer(from, to, rendezvous: true);

        // The burns must be handed to the engine before time moves on. The extra time unit carries
        // the run past the last burn, so the miss is measured after the ship has matched the
        // station.
        engine.AddManeuvers(transfer.GetManeuvers());
        engine.EvolveByTimestep(transfer.GetDeltaT() + 1);
        var miss = StateVector.Between(station, ship);

        Assert.InRange(miss.Position.magnitude, 0, 0.1);
        Assert.InRange(miss.Velocity.magnitude, 0, 0.005);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_solar_system_example_places_Mars()
    {
        using var host = new HeadlessHost();

        var system = new SolarSystem
        {
            epochTime = 2030,
            planetTemplate = new Template(
                () => new SceneObject("Planet", new NBody(), new SolarBody(), new OrbitUniversal())),
        };
        var engine = new Orrex { units = GravityScaler.Units.SOLAR, lengthScale = 10, timeScale = 1 };
        host.Load(new SceneObject("Engine", engine), new SceneObject("Sun", new NBody(), system));

        var record = new SceneObject("Record").Add<SolarBody>();
        PlanetData.SetSolarBody(record, index: 3);
        var mars = system.AddObject(SolarSystem.Type.PLANET, record)!;
        engine.AddBody(mars);

        // With 10 length units to the astronomical unit, the bounds stand for 1.38 to 1.67 AU, the
        // span of Mars's distance from the Sun.
        Assert.InRange(StateVector.Of(mars.Get<NBody>()).Position.magnitude, 13.8, 16.7);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_satellite_example_gives_a_low_orbit()
    {
        var satellite = new SGP4SatData();
        var isUsable = SGP4utils.readTLEandIniSGP4(
            "Example",
            "1 12345U 19042A   20001.00000000  .00001234  00000-0  12345-3 0  9990",
            "2 12345  51.6400   8.1200 0003150 151.6731   9.6560 15.50000000 12340",
            SGP4utils.OPSMODE_IMPROVED,
            SGP4unit.Gravconsttype.wgs72,
            satellite);

        double[] km = new double[3], kmPerSecond = new double[3];
        SGP4unit.sgp4(satellite, tsince: 90, km, kmPerSecond);

        Assert.True(isUsable);
        // 15.5 revolutions a day give a semi-major axis near 6795 km, and the orbit is almost
        // round, so 25 km either way is enough.
        Assert.InRange(SGP4utils.mag(km), 6770, 6820);
    }

    [Fact]
    public void The_guide_shows_the_code_that_is_run_here()
    {
        var blocks = Regex.Matches(Embedded("orbital.md"), "```csharp(.*?)```", RegexOptions.Singleline);
        var example = Squeezed(Embedded("GuideTests.cs"));

        // Assert.All passes on an empty list, so without this check a guide with no recognised
        // blocks would pass unnoticed.
        Assert.NotEmpty(blocks);
        Assert.All(blocks, block => Assert.Contains(Squeezed(block.Groups[1].Value), example));

        // Only whitespace is dropped, so indentation and line breaks may differ, but a comment
        // added inside a quoted stretch breaks the match.
        static string Squeezed(string code) => Regex.Replace(code, @"\s+", "");
    }

    private static string Embedded(string name)
    {
        // The name must equal the resource's manifest name exactly; otherwise the stream is null
        // and the StreamReader constructor throws.
        using var reader = new StreamReader(typeof(GuideTests).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
