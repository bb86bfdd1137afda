/*
 * Shows bodies from catalogues moving about a central body, in two scenes that share one kind of
 * stage with camera, engine and light. Start registers the satellite list and both scenes, then
 * loads the Sun's. Each stage carries its own CatalogueScene, which waits for the engine's start
 * callback, fills whichever builder its scene holds and hands the resulting orbits to the engine.
 * Pressing S loads the Earth's scene, where the same steps run again.
 */
using Apsis.Content;
using Apsis.Orbital;

namespace Apsis.Desktop.Tests;

/// <summary>The inner solar system from the catalogues and, after a press of S, Earth satellites from a list.</summary>
internal sealed class CatalogueScene : Component
{
    public const float CameraDistance = 70f;
    public const float UnitsPerAu = 10f;
    /// <summary>
    /// At this scale the Earth's radius of 6378 km is about 5.1 units and a stationary orbit's
    /// 42,164 km about 33.7, well within the camera's distance of 70.
    /// </summary>
    public const float UnitsPerKm = 0.0008f;

    public static readonly Color PlanetOrbit = new(0f, 0.5f, 1f);
    public static readonly Color AsteroidOrbit = new(1f, 0.5f, 0f);
    public static readonly Color CometOrbit = new(0f, 1f, 0f);
    public static readonly Color SatelliteOrbit = new(1f, 0f, 1f);

    /// <summary>
    /// Two-line element sets, each under a name. The format fixes the columns of each field, so the
    /// spacing must be kept. Eccentricity has an implied decimal point, so 7200000 means 0.72, and
    /// 2.00560000 is the mean motion in revolutions a day.
    /// </summary>
    private const string List = """
        Low
        1 10001U 19001A   20001.00000000  .00000000  00000-0  10000-4 0  9990
        2 10001  28.5000  40.0000 0010000  10.0000  80.0000 13.00000000   100
        Half day
        1 10002U 19002A   20001.00000000  .00000000  00000-0  00000-0 0  9990
        2 10002  63.4000  90.0000 7200000 270.0000 120.0000  2.00560000   100
        Stationary
        1 10003U 19003A   20001.00000000  .00000000  00000-0  00000-0 0  9990
        2 10003   0.0500  90.0000 0001000   0.0000 300.0000  1.00273790   100
        """;

    public static void Start()
    {
        TextResources.Register("satellites", List);
        SceneLoader.Register("Planets", () => [Stage(GravityScaler.Units.SOLAR, UnitsPerAu, 30f), Sun()]);
        SceneLoader.Register("Satellites", () => [Stage(GravityScaler.Units.ORBITAL, UnitsPerKm, 2f), Earth()]);
        SceneLoader.Load("Planets");
    }

    protected override void HandleStart() => Orrex.Required.AddOXStartCallback(() =>
    {
        if (World.Find<SolarSystem>() is { } system)
        {
            Add(system, SolarSystem.Type.PLANET, PlanetData.SetSolarBody, 0, 1, 2, 3);
            Add(system, SolarSystem.Type.ASTEROID, AsteroidData.SetSolarBody, 0, 3);
            Add(system, SolarSystem.Type.COMET, CometData.SetSolarBody, 1);
        }

        World.Find<SatelliteListBuilder>()?.CreateSatellites();
        // Comes last because it looks for the orbits that the steps above have just created;
        // before them it would miss those bodies.
        World.FindAll<OrbitUniversal>().ForEach(orbit => Orrex.Required.AddBody(orbit.SceneObject));
    });

    protected override void HandleFrame()
    {
        if (Input.WasPressed(Key.S))
        {
            SceneLoader.Load("Satellites");
        }
    }

    /// <summary>
    /// One record is refilled for every row, so the table has to write it before AddObject takes
    /// it: rows 0 and 3 run as fill 0, add, fill 3, add.
    /// </summary>
    private static void Add(SolarSystem system, SolarSystem.Type type, Action<SolarBody, int> table, params int[] rows)
    {
        var record = new SceneObject("Record").Add<SolarBody>();
        foreach (var row in rows)
        {
            table(record, row);
            system.AddObject(type, record);
        }
    }

    private static SceneObject Stage(GravityScaler.Units units, float lengthScale, float timeScale) => new(
        "Stage",
        new SceneObject("Camera", new Camera()).At(0f, 0f, -CameraDistance),
        new SceneObject("Engine", new Orrex { units = units, lengthScale = lengthScale, timeScale = timeScale }),
        SkyArt.Sunlight(),
        new CatalogueScene());

    private static SceneObject Sun() => new(
        "Sun",
        new NBody(),
        new SolarSystem
        {
            planetScale = 2.5f,
            planetTemplate = Orbiter(PlanetOrbit),
            asteroidTemplate = Orbiter(AsteroidOrbit),
            cometTemplate = Orbiter(CometOrbit),
        },
        BodyArt.Build(Game.BodyType.Sun).Scaled(2f));

    /// <summary>
    /// The NBody is handed out as earth while the arguments are evaluated, left to right, so it
    /// must stand before the builder that names it as its centre.
    /// </summary>
    private static SceneObject Earth() => new(
        "Earth",
        new NBody { mass = 5.972f }.As(out var earth),
        new SatelliteListBuilder
        {
            satelliteTemplate = Orbiter(SatelliteOrbit, OrbitUniversal.EvolveMode.SGP4_PROPAGATOR),
            centerBody = earth,
            fileName = "satellites",
        },
        BodyArt.Build(Game.BodyType.Earth).Scaled(2f * 6378f * UnitsPerKm));

    private static Template Orbiter(
        Color color, OrbitUniversal.EvolveMode mode = OrbitUniversal.EvolveMode.KEPLERS_EQN) =>
        new(() => new SceneObject(
            "Body",
            new NBody(),
            new SolarBody(),
            new OrbitUniversal { evolveMode = mode },
            new SceneObject("Ball", new MeshRenderer(Primitives.Sphere, Material.Unlit(Color.White))),
            new SceneObject("Name", new RectTransform(), new WorldLabel { FontSize = 1.6f }).At(0f, 2f),
            new SceneObject(
                "Orbit", new LineRenderer { Width = 0.5f, Gradient = Gradient.Solid(color) }, new OrbitRenderer())));
}
