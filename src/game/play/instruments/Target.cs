namespace Apsis.Game;

/// <summary>
/// The rings round a body that has an objective. They tell where a probe is, and light up when it is inside.
/// </summary>
public sealed class Target : BindableBehaviour
{
    public required GameStateManager gameStateManager;
    public required TargetRing innerRing;
    public required TargetRing middleRing;
    public required TargetRing outerRing;

    /// <summary>Shows the multiplier on the occupied ring.</summary>
    public required Label label;

    public float defaultAlpha = 0.5f;
    public float highlightAlpha = 1f;
    public bool textOverlayEnabled;

    /// <summary>Degrees from the probe's bearing to the label.</summary>
    public float textOverlayOffsetAngle = -60f;

    public ObjectiveType objective;
    public Perimeter supportedPerimeters = Constants.AllPerimeters;

    private int? shownMultiplier;

    public Body Body { get; private set; } = null!;

    public float Radius => Body.Radius;

    /// <summary>The size of the outermost ring, in radii of the body.</summary>
    public float MaxRadius => supportedPerimeters switch
    {
        _ when Supports(Perimeter.OuterRadius) => outerRing.Radius,
        _ when Supports(Perimeter.MiddleRadius) => middleRing.Radius,
        _ when Supports(Perimeter.InnerRadius) => innerRing.Radius,
        _ => throw new IndexOutOfRangeException($"Invalid setting for supported scan states: {supportedPerimeters}"),
    };

    /// <summary>A scan or a dive: it has a score to reach, and a level may want its data sent home.</summary>
    public bool YieldsData => objective == ObjectiveType.Scan || (objective == ObjectiveType.Land && Body.IsGasGiant);

    public static Perimeter GetSupportedPerimeters(ObjectiveType objectiveType) => objectiveType switch
    {
        ObjectiveType.Scan => Constants.AllPerimeters,
        ObjectiveType.Orbit or ObjectiveType.Land => Perimeter.OuterRadius,
        _ => Perimeter.None,
    };

    public void Initialize(Body body, ObjectiveType objective)
    {
        Transform.LocalScale = body.Collider.Transform.LocalScale;
        Body = body;
        this.objective = objective;
        supportedPerimeters = GetSupportedPerimeters(objective);
        outerRing.SceneObject.SetActive(Supports(Perimeter.OuterRadius));
        middleRing.SceneObject.SetActive(Supports(Perimeter.MiddleRadius));
        innerRing.SceneObject.SetActive(Supports(Perimeter.InnerRadius));
    }

    public Perimeter CalculatePerimeter(Transform other) =>
        CalculatePerimeter(Vector3.Distance(other.Position, Transform.Position));

    /// <summary>
    /// The innermost ring that holds a point this far from the centre, and whether it touches the body.
    /// </summary>
    public Perimeter CalculatePerimeter(float distance)
    {
        var contact = distance <= Radius ? Perimeter.Contact : Perimeter.None;
        return contact | (Within(Perimeter.InnerRadius, innerRing)
                          ?? Within(Perimeter.MiddleRadius, middleRing)
                          ?? Within(Perimeter.OuterRadius, outerRing)
                          ?? Perimeter.None);

        Perimeter? Within(Perimeter zone, TargetRing ring) =>
            Supports(zone) && distance < Radius * ring.Radius ? zone : null;
    }

    /// <summary>Lights the rings that probes occupy.</summary>
    public void UpdateState(Perimeter value)
    {
        outerRing.SetAlpha(AlphaOf(Perimeter.OuterRadius));
        middleRing.SetAlpha(AlphaOf(Perimeter.MiddleRadius));
        innerRing.SetAlpha(AlphaOf(Perimeter.InnerRadius));
        if (textOverlayEnabled)
        {
            UpdateLabel(value);
        }

        float AlphaOf(Perimeter ring) => (value & ring) != 0 ? highlightAlpha : defaultAlpha;
    }

    private bool Supports(Perimeter ring) => (supportedPerimeters & ring) != 0;

    private void UpdateLabel(Perimeter value)
    {
        var multiplier = gameStateManager.multiplier.Value;
        if (multiplier != shownMultiplier)
        {
            shownMultiplier = multiplier;
            label.Text = $"{multiplier}x";
        }

        if (OffsetToNearestProbe() is { } offset)
        {
            var ringDiameter = (value & Constants.AllPerimeters) switch
            {
                >= Perimeter.InnerRadius => innerRing.Radius,
                >= Perimeter.MiddleRadius => middleRing.Radius,
                Perimeter.OuterRadius => outerRing.Radius,
                _ => 0f,
            };
            var bearing = offset.XY.Normalized.WithZ(0f).Rotated(textOverlayOffsetAngle);
            label.Transform.LocalPosition = bearing * ringDiameter * 0.5f;
        }

        label.SceneObject.SetActive(value != Perimeter.None && multiplier > 0);
    }

    private Vector3? OffsetToNearestProbe()
    {
        Vector3? nearest = null;
        foreach (var probe in gameStateManager.activeProbes)
        {
            var offset = probe.Transform.Position - Transform.Position;
            if (offset.LengthSquared() < (nearest?.LengthSquared() ?? float.PositiveInfinity))
            {
                nearest = offset;
            }
        }

        return nearest;
    }
}
