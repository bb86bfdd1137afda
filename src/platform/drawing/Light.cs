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

    /// <summary>The oldest enabled light that does not fade with distance.</summary>
    public static Light? Sun => active.Find(static light => light.IsSun);

    internal static List<Light> Active => active;

    private bool IsSun => Type == LightType.Directional || float.IsInfinity(Range);

    /// <summary>The way that the light travels at a place.</summary>
    public Vector3 DirectionAt(Vector3 position) =>
        Type == LightType.Directional ? Transform.Forward : (position - Transform.Position).Normalized;

    /// <summary>Suns come before lamps, brighter suns before dimmer ones, and near lamps before far ones.</summary>
    internal float ImportanceAt(Vector3 eye) =>
        IsSun ? 1f + Intensity : Range / (Range + Vector3.Distance(eye, Transform.Position));

    protected override void HandleEnable() => active.Add(this);

    protected override void HandleDisable() => active.Remove(this);
}
