namespace Apsis.Content;

/// <summary>One body of the level select, with the piece of orbit that it comes in along and its caption.</summary>
internal sealed class LineupBody : Component
{
    /// <summary>Scene units above the middle of the screen.</summary>
    private const float Altitude = 0.8f;

    /// <summary>Canvas units above the middle of the screen.</summary>
    private const float CaptionHeight = -182f;

    private const float OrbitRadius = 9f;
    private const float EaseRate = 5.5f;

    private readonly TweenTransformPseudoOrbit orbit = PseudoOrbit();
    private readonly SceneObject model;
    private readonly SceneObject arc;
    private readonly LineRenderer arcLine;
    private readonly CanvasGroup captionGroup = new() { Alpha = 0f, BlocksRaycasts = false };
    private readonly Label task;
    private readonly Image taskIcon;
    private readonly Label name;

    /// <summary>The place along the row (x) and the scale (y).</summary>
    private Vector2 pose = Vector2.UnitY;

    private Vector2 goal = Vector2.UnitY;

    private LineupBody(BodyType type, bool risesFromBelow)
    {
        Type = type;
        Diameter = MathF.Pow(BodyScale.All.TryGetValue(type, out var size) ? size.Radius : 0.35f, 0.7f);
        var spin = new AutoRotate { angularVelocity = Vector3.Down * 5f, randomize = true };
        model = new SceneObject("Model", spin, BodyArt.Build(type));
        arc = new SceneObject("Orbit", arcLine = OrbitArc());

        // The side of the middle on which it starts decides the way that it leaves.
        Swing = new SceneObject("Swing", orbit, model).At(risesFromBelow ? -0.001f : 0.001f, Altitude, 0f);
        Caption = Column(
            captionGroup,
            Label(Theme.Action).Shrinking().Set<Label>(label => label.Wrap = false).Sized(200f, 34f).Exposing(out name),
            Row(Icon(Icons.Scan, 30f).Exposing(out taskIcon), Kit.Caption().Exposing(out task)).Spaced(8f).Tall(34f))
            .Spaced(4f).Named($"{type} caption");
        name.Text = LocalizationHelpers.GetBodyName(type);
    }

    public BodyType Type { get; }

    /// <summary>At a scale of 1. The giants are brought down to a size that leaves the small worlds visible.</summary>
    public float Diameter { get; }

    /// <summary>With its rings or corona.</summary>
    public float Breadth => Diameter * Type switch
    {
        BodyType.Saturn => 2.05f,
        BodyType.Uranus or BodyType.Sun or BodyType.Asteroids => 1.25f,
        _ => 1f,
    };

    /// <inheritdoc cref="Breadth"/>
    public float Height => Diameter * Type switch
    {
        BodyType.Uranus => 1.7f,
        BodyType.Saturn or BodyType.Sun => 1.12f,
        _ => 1f,
    };

    /// <summary>The object that the menu swings along the orbit.</summary>
    public SceneObject Swing { get; }

    public SceneObject Caption { get; }

    public static LineupBody Build(BodyType type, bool risesFromBelow)
    {
        var body = new LineupBody(type, risesFromBelow);
        _ = new SceneObject(type.ToString(), body, body.Swing, body.arc);
        return body;
    }

    /// <summary>A body that is out of sight takes its place at once; one that is staying glides there.</summary>
    public void MoveTo(float x, float scale, float slotWidth)
    {
        goal = new Vector2(x, scale);
        pose = model.ActiveSelf ? pose : goal;
        name.SceneObject.Wide(slotWidth * StageCamera.CanvasUnits - Theme.SmallGap);
    }

    /// <summary>Says what the mission wants of this kind of body.</summary>
    public void Describe(List<BodyDefinition> roles)
    {
        var objective = roles.Max(role => role.objective);
        var isDive = objective == ObjectiveType.Land && Helpers.IsGasGiant(Type);
        var (term, icon) = objective switch
        {
            ObjectiveType.Scan => ("Objective/Scan", Icons.Scan),
            ObjectiveType.Orbit => ("Objective/Orbit", Icons.Orbit),
            ObjectiveType.Land => isDive ? ("Objective/Dive", Icons.Dive) : ("Objective/Land", Icons.Land),
            _ when roles.Exists(role => role.isHome) => ("Menu/Missions/Home", Icons.Launch),
            _ => ("", null),
        };
        task.Text = icon is null ? "" : Localization.Translate(term);
        (taskIcon.Sprite, taskIcon.Enabled) = (icon, icon is not null);
        task.Color = taskIcon.Color = objective == ObjectiveType.None ? Theme.Muted : Theme.Accent;
        name.Color = icon is null ? Theme.Muted : Theme.Text;
    }

    protected override void HandleStart() => orbit.Play(startFrom: 1f, TweenBase.Direction.Forward);

    protected override void HandleLateFrame()
    {
        pose = Vector2.Lerp(pose, goal, 1f - MathF.Exp(-EaseRate * Time.RealDelta));

        // It dwindles as it leaves, so that the end of its arc need not lie off the screen.
        var size = 1f - Scalar.SmoothStep(orbit.Elapsed);
        model.SetActive(size > 0.01f);
        model.Transform.LocalPosition = Vector3.Right * pose.X;
        model.Transform.LocalScale = new Vector3(Diameter * pose.Y * size);

        arc.SetActive(model.ActiveSelf && Type != BodyType.Sun);
        arc.Transform.Position = new Vector3(pose.X, Altitude, 0f);
        arcLine.OwnMaterial!.Color = Color.White.WithAlpha(size);

        captionGroup.Alpha = 1f - Scalar.SmoothStep(orbit.Elapsed * 3f);
        Caption.RectTransform.AnchoredPosition = new Vector2(pose.X * StageCamera.CanvasUnits, CaptionHeight);
    }

    private static TweenTransformPseudoOrbit PseudoOrbit() => new()
    {
        referencePosition = new Vector3(-OrbitRadius, Altitude, 0f),
        angle = 38f,
        duration = 0.75f,
        ignoreTimeScale = false,
        animationCurve = new Curve(new Curve.Key(0f, 0f), new Curve.Key(1f, 1f, InSlope: 2.6f)),
    };

    /// <summary>A hairline that fades out before it would cross the title or the caption.</summary>
    private static LineRenderer OrbitArc()
    {
        const int Points = 24;
        var faded = Theme.Text.WithAlpha(0f);
        var line = new LineRenderer
        {
            Material = Material.Line(),
            UseWorldSpace = false,
            PixelWidth = (1.2f, 1.2f),
            Gradient = new Gradient((0f, faded), (0.5f, Theme.Text.WithAlpha(0.26f)), (1f, faded)),
        };
        line.SetPositions([.. Enumerable.Range(-Points / 2, Points + 1).Select(step =>
            (Vector3.Right * OrbitRadius).Rotated(step * 36f / Points) - Vector3.Right * OrbitRadius)]);
        return line;
    }
}
