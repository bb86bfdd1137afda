namespace Apsis.Platform;

/// <summary>Lights the meshes of the scene.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> active = [];

    static Light() => Statics.OnReset(active.Clear);

    public LightType Type { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Where a point or spot light has faded out. Infinite for a sun, which does not fade.</summary>
    public float Range { get; set; } = float.PositiveInfinity;

    /// <summary>The full opening of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>A pattern that a spot light projects, taken from the texture's alpha.</summary>
    public Texture? Cookie { get; set; }

    /// <summary>A directional light casts shadows within this many units of its own position.</summary>
    public float ShadowRadius { get; set; }

    public bool CastsShadows => Type == LightType.Directional && ShadowRadius > 0f;

    internal static List<Light> Active => active;

    /// <summary>Suns come before lamps, brighter suns before dimmer ones, and near lamps before far ones.</summary>
    internal float ImportanceAt(Vector3 eye) => Type == LightType.Directional || float.IsInfinity(Range)
        ? 1f + Intensity
        : Range / (Range + Vector3.Distance(eye, Transform.Position));

    protected override void HandleEnable() => active.Add(this);

    protected override void HandleDisable() => active.Remove(this);
}
