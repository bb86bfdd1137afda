/*
 * Checks a SolarSystem component against known astronomy: orbital periods, close approaches, a
 * planetary conjunction, the masses of the giants and the ranges of small-body and random orbits.
 * The constructor starts an engine in solar units around one sun, with a template from which new
 * bodies are made. Tests then add bodies through AddPlanet or AddObject and read their positions
 * or orbits back. Lengths come back in scene units, so they are divided by Scale to compare with
 * astronomical units.
 */
namespace Apsis.Orbital.Tests;

public sealed class SolarSystemTests : EngineTest
{
    private const float Scale = 7f;
    /// <summary>
    /// Row numbers handed to PlanetData.SetSolarBody, counted from the Sun with Mercury as 0, so
    /// the bare 0 and 7 in the tests are Mercury and Neptune.
    /// </summary>
    private const int Venus = 1, Earth = 2, Mars = 3, Jupiter = 4, Saturn = 5;

    private readonly SolarSystem system = new();
    private readonly NBody sun;

    public SolarSystemTests()
    {
        sun = Anchor(1f);
        sun.SceneObject.Add(system);
        // One template serves planets and comets here. A test that needs another evolve mode or
        // orbit component replaces it before adding the body concerned.
        system.planetTemplate = system.cometTemplate = Orbiting(OrbitUniversal.EvolveMode.KEPLERS_EQN);
        Start(new Orrex { units = GravityScaler.Units.SOLAR, lengthScale = Scale, timeScale = 1f }, sun);
    }

    [Theory]
    [InlineData(0, 0.2408)]
    [InlineData(Earth, 1.0)]
    [InlineData(Jupiter, 11.862)]
    [InlineData(7, 164.8)]
    public void Planets_take_their_known_years_to_go_round(int planet, double years)
    {
        // The period is in engine time and has to become seconds before it is divided by a year.
        // The result is a ratio, so the tolerance is relative: 0.001 allows Neptune about 0.16
        // years.
        var period = GravityScaler.GetWorldTimeSeconds(AddPlanet(planet).Require<OrbitUniversal>().GetPeriod());
        Assert.Equal(1, period / GravityScaler.SEC_PER_YEAR / years, 0.001);
    }

    [Theory]
    [InlineData(2012, 6, 6, Venus, 0.289)] // A transit of the Sun.
    [InlineData(2003, 8, 27, Mars, 0.373)] // The closest approach on record.
    public void Close_approaches_fall_on_their_dates(int year, int month, int day, int planet, double au)
    {
        // The planets are added at the start of 2003, and SetTime then has to carry them to the
        // date, which for the transit is more than nine years on.
        system.epochTime = 2003f;
        var (earth, other) = (AddPlanet(Earth), AddPlanet(planet));
        system.SetTime(year, month, day, 0f);
        Advance(1e-6);

        Assert.Equal(au, Vector3d.Distance(PositionOf(earth), PositionOf(other)) / Scale, 0.002);
    }

    [Fact]
    public void Jupiter_and_Saturn_meet_in_the_sky_of_December_2020()
    {
        // Here the epoch is the date itself, so the planets are placed there directly, with no
        // SetTime.
        system.epochTime = SolarUtils.DateTimeToEpoch(new DateTime(2020, 12, 21));
        var (earth, jupiter, saturn) = (AddPlanet(Earth), AddPlanet(Jupiter), AddPlanet(Saturn));

        // The angle is taken between the lines of sight from Earth, not from the Sun, since the
        // two planets line up in Earth's sky.
        var here = PositionOf(earth);
        Assert.InRange(Vector3d.Angle(PositionOf(jupiter) - here, PositionOf(saturn) - here), 0, 0.3);
    }

    [Theory]
    [InlineData(Jupiter, 317.8)]
    [InlineData(Saturn, 95.2)]
    public void The_giants_weigh_their_known_number_of_Earths(int planet, double earths) =>
        Assert.Equal(earths, AddPlanet(planet).mass / AddPlanet(Earth).mass, 0.1);

    [Fact]
    public void An_integrated_system_keeps_its_shape_for_a_century_after_a_change_of_epoch_and_scale()
    {
        system.planetTemplate = Orbiting(OrbitUniversal.EvolveMode.ORREX);
        // The bodies are created but not yet given to the engine, so the change of epoch and scale
        // below falls between their creation and AddBody.
        var planets = Enumerable.Range(0, 9)
            .Select(i => system.AddObject(SolarSystem.Type.PLANET, Planet(i))!).ToList();
        (system.epochTime, system.planetScale) = (1950f, 3f);
        planets.ForEach(Engine.AddBody);
        Advance(GravityScaler.WorldSecsToPhysTime(100.0 * GravityScaler.SEC_PER_YEAR));

        Assert.All(planets, planet =>
        {
            // The planetScale of 3 is not divided out, so the ratio stays near 1 only if that
            // scale leaves the orbit's size alone.
            var size = planet.Require<OrbitUniversal>().GetCurrentOrbitalElements().a / Scale;
            Assert.Equal(1, size / planet.Require<SolarBody>().a, 0.03);
        });
    }

    [Fact]
    public void Every_small_body_has_a_bound_orbit()
    {
        Action<SolarBody, int>[] tables = [AsteroidData.SetSolarBody, CometData.SetSolarBody];
        var records = tables
            .SelectMany(table => Enumerable.Range(0, 50).Select(row => Record(body => table(body, row)))).ToList();

        Assert.All(records, record =>
            Assert.True(record is { ecc: > 0 and < 1, a: > 2 and < 40, epoch: > 1800 and < 2030 }));
        // Fifty asteroids and fifty comets give 100 names, so a name repeated within a table or
        // between the two fails here.
        Assert.Equal(100, records.DistinctBy(record => record.Name).Count());
        Assert.Equal(new DateTime(2015, 6, 27), SolarUtils.DateForEpoch(records[0].epoch), TimeSpan.FromDays(1));
        // This has to come before the lookup below, which logs a problem on purpose.
        Assert.Empty(Host.Problems);

        Record(body => CometData.SetSolarBody(body, "  1P/Halley"));
        Assert.Equal(["Parse error:  1P/Halley"], Host.Problems);
    }

    [Fact]
    public void A_comet_is_at_perihelion_on_its_date_under_either_orbit_component()
    {
        system.epochTime = 1986.101f;
        var halley = Record(body => CometData.SetSolarBody(body, 0));
        var universal = Add(system.AddObject(SolarSystem.Type.COMET, halley)!.Require<NBody>());
        // The same record is added a second time, now with an OrbitEllipse. The first body is
        // already built, so the new template does not touch it.
        system.cometTemplate = new Template(
            () => new SceneObject("Comet", new NBody(), new SolarBody(), new OrbitEllipse()));
        var ellipse = Add(system.AddObject(SolarSystem.Type.COMET, halley)!.Require<NBody>());

        Assert.Equal(("1P Halley", 0.586), (universal.Name, Math.Round(PositionOf(universal).magnitude / Scale, 3)));
        AssertNear(PositionOf(universal), PositionOf(ellipse), 1e-3);
    }

    [Fact]
    public void Random_planets_keep_to_their_ranges_and_need_a_template()
    {
        // This first component has no templates. It must make nothing and log one problem, which
        // is why 20 orbits are counted below and not 21.
        sun.SceneObject.Add(new RandomPlanets { numPlanets = 1 });
        sun.SceneObject.Add(new RandomPlanets
        {
            numPlanets = 20,
            planetTemplates = [system.planetTemplate!],
            a_min = 30f,
            a_max = 40f,
            ecc_max = 1.5f,
        });
        Host.Step();

        var orbits = Platform.World.FindAll<OrbitUniversal>();
        Assert.Equal(20, orbits.Count);
        // With Scale at 7 the bounds on p are 210 and 280 scene units. The components ask for
        // eccentricities up to 1.5, so the limit of 0.99 shows that the range is cut to bound
        // orbits.
        Assert.All(orbits, orbit =>
            Assert.True(orbit is { p: >= 30 * Scale and <= 40 * Scale, eccentricity: <= 0.99 }));
        Assert.Equal(["No planet templates on Anchor"], Host.Problems);
    }

    private static Template Orbiting(OrbitUniversal.EvolveMode mode) =>
        new(() => new SceneObject("Body", new NBody(), new SolarBody(), new OrbitUniversal { evolveMode = mode }));

    private static SolarBody Record(Action<SolarBody> fill)
    {
        var record = new SceneObject("Record").Add<SolarBody>();
        fill(record);
        return record;
    }

    private static SolarBody Planet(int index) => Record(body => PlanetData.SetSolarBody(body, index));

    private NBody AddPlanet(int index) =>
        Add(system.AddObject(SolarSystem.Type.PLANET, Planet(index))!.Require<NBody>());
}
