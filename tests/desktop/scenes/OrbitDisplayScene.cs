/*
 * Sets orbit lines, predictions, manoeuvre arrows and debug displays around a single planet. Start
 * makes one scene component, whose bodies, arrows and graph are fields so that the builders and
 * the handlers work on the same instances. The arrows wait for the engine's start callback, since
 * they are computed from the ship's orbit about the planet. Each frame feeds the graph, and
 * pressing D logs how the orbits of ship and tug differ, which the handler attached in Start
 * prints.
 */
using Apsis.Content;
using Apsis.Orbital;

namespace Apsis.Desktop.Tests;

/// <summary>Every orbit display about one planet, each in a colour of its own.</summary>
internal sealed class OrbitDisplayScene : Component
{
    public const float CameraDistance = 300f;

    public static readonly Color Circle = new(0f, 0.5f, 1f, 1f);
    public static readonly Color Hyperbola = new(1f, 0f, 1f, 1f);
    public static readonly Color Segment = new(1f, 1f, 0f, 1f);
    public static readonly Color Prediction = new(0f, 1f, 0f, 1f);
    public static readonly Color Marker = new(1f, 0.5f, 0f, 1f);
    public static readonly Color Arrow = new(1f, 0f, 0f, 1f);
    public static readonly Color Chart = new(0f, 1f, 1f, 1f);

    private readonly NBody planet = new() { mass = 1000f };
    private readonly NBody ship = new();
    private readonly NBody tug = new();
    private readonly ManeuverRenderer arrows =
        new() { maneuverArrowTemplate = new Template(BuildArrow), lineLengthScale = 10f, coneScale = 0.5f };

    private readonly OXGraph graph = new() { trailTemplate = new Template(BuildPen), timeScale = 10f };

    public static void Start()
    {
        Log.MessageLogged += entry => Console.WriteLine(entry.Text);
        var scene = new OrbitDisplayScene();
        SceneObject.Create(
            "Scene",
            scene,
            new SceneObject("Camera", new Camera()).At(0f, 0f, -CameraDistance),
            new SceneObject("Engine", new Orrex { timeZoom = 0.05f }),
            new SceneObject("Planet", scene.planet, Ball(Color.White, 24f)),
            scene.BuildDrawnOrbits(),
            scene.BuildPredictions(),
            new SceneObject("Arrows", scene.arrows),
            scene.BuildDebugDisplays());
    }

    protected override void HandleStart()
    {
        // The only line made here, which HandleFrame feeds as number 0.
        graph.NewGraphLine(Chart, scale: 8, offset: 0);
        Orrex.Required.AddOXStartCallback(() =>
        {
            var from = new OrbitData();
            from.SetOrbit(ship, planet);
            arrows.ShowManeuvers(new CircularizeXfer(from).GetManeuvers());
        });
    }

    protected override void HandleFrame()
    {
        graph.SetValue(0, Math.Sin(3 * Time.Now));
        if (Input.WasPressed(Key.D))
        {
            Log.Info(GetInChildren<OXOrbitCompare>()!.GetOrbitDiff());
        }
    }

    /// <summary>
    /// The ball is a child object of its own, so its size does not scale the body or the lines
    /// beside it.
    /// </summary>
    private static SceneObject Ball(Color color, float size) =>
        new SceneObject("Ball", new MeshRenderer(Primitives.Sphere, Material.Unlit(color))).Scaled(size);

    private static SceneObject Line(Color color, Component? drawer = null) =>
        new("Line", new LineRenderer { Width = 2f, Gradient = Gradient.Solid(color) }, drawer);

    private static SceneObject BuildPen() => new("Pen", new TrailRenderer { Width = 1f });

    private static SceneObject BuildArrow()
    {
        // The profile spins into a cone with a base of radius 2.5 and its tip 7 away, and the
        // quarter turn about x lays its axis along z.
        var cone = MeshKit.Build(kit => kit.Turned(90f, 0f, 0f).Lathe(Color.White, (0f, 0f), (2.5f, 0f), (0f, 7f)));
        return new("Arrow", Line(Arrow), new SceneObject("Head", new MeshRenderer(cone, Material.Unlit(Arrow))));
    }

    private SceneObject BuildDrawnOrbits()
    {
        // Start creates the planet's object in an earlier argument of the same call, and arguments
        // are evaluated left to right, so the planet already belongs to an object here. Building
        // the orbits first would break that.
        var center = planet.SceneObject;
        var circle = new OrbitEllipse { centerObject = center, a = 150f, phase = 40f };
        // The starting radius may not be below the perihelion. With p = 180 × (1 + 3) = 720, a
        // radius of 200 lies about 30 degrees from perihelion.
        var hyperbola = new OrbitHyper { centerObject = center, perihelion = 180f, r_initial = 200f, ecc = 3f };
        return new(
            "Drawn orbits",
            new SceneObject("Moon", new NBody(), circle, Ball(Circle, 10f), Line(Circle, new OrbitRenderer())),
            new SceneObject(
                "Comet", new NBody(), hyperbola, Ball(Hyperbola, 7f), Line(Hyperbola, new OrbitRenderer())));
    }

    /// <summary>The ship's ellipse reaches from 40 on +x to 120 on -x; the tug circles at 25.</summary>
    private SceneObject BuildPredictions()
    {
        var center = planet.SceneObject;
        // The nearest point is 60 / (1 + 0.5) = 40 and the farthest 60 / (1 - 0.5) = 120.
        var ellipse = new OrbitUniversal { centerNbody = planet, p_inspector = 60, eccentricity = 0.5, phase = 90 };
        var shipObject = new SceneObject("Ship", ship, ellipse);
        // The predictor needs the ship's object and is itself drawn by a child of it, so the
        // object is made first and the line added below. Both markers read this same predictor.
        var predictor = new OrbitPredictor { body = shipObject, centerBody = center };

        var tugObject = new SceneObject("Tug", tug, new OrbitUniversal { centerNbody = planet, p_inspector = 25 });
        // The dock lies on the tug's circle: the root of 5² + 24.5² is about 25.
        var dock = new SceneObject("Dock", Ball(Segment, 4f)).At(5f, -24.5f);
        return new(
            "Predictions",
            shipObject.With(Ball(Color.White, 6f), Line(Prediction, predictor)),
            MarkerAt(OrbitPoint.PointType.PERIAPSIS),
            MarkerAt(OrbitPoint.PointType.APOAPSIS),
            tugObject.With(
                Ball(Color.White, 5f),
                Line(Color.White with { A = 0.15f }, new OrbitPredictor { body = tugObject, centerBody = center }),
                Line(Segment, new OrbitSegment { body = tugObject, centerBody = center, destination = dock })),
            dock);

        SceneObject MarkerAt(OrbitPoint.PointType type) =>
            new("Marker", new OrbitPoint { orbitPredictor = predictor, pointType = type }, Ball(Marker, 8f));
    }

    /// <summary>The graph runs out of sight; its camera's picture is shown in the lower left corner.</summary>
    private SceneObject BuildDebugDisplays()
    {
        // Twice as wide as high, like the 130 by 65 quad that shows it, so the graph is not
        // stretched.
        var picture = new RenderTexture(256, 128);
        var screen = Material.Unlit(Color.White);
        screen.SetTexture("BaseTexture", picture);
        var camera = new Camera { TargetTexture = picture, Background = new Color(0.08f, 0.1f, 0.16f, 1f) };
        return new(
            "Debug displays",
            new OXDistance { body1 = planet, body2 = tug },
            new OXOrbitCompare { body1 = ship, body2 = tug },
            new SceneObject("Graph", graph, new SceneObject("Camera", camera).At(-20f, 0f, -22f)).At(0f, 5000f),
            new SceneObject("Screen", new MeshRenderer(Primitives.Quad, screen))
                .At(-230f, -125f)
                .Scaled(new Vector3(130f, 65f, 1f)));
    }
}
