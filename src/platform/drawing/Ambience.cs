namespace Apsis.Platform;

/// <summary>The light that comes from all around, and the haze. The newest enabled one holds for the scene.</summary>
public sealed class Ambience : Component
{
    private static readonly List<Ambience> active = [];
    private static readonly Ambience DeepSpace = new() { Fill = 0.26f };

    static Ambience() => Statics.OnReset(active.Clear);

    public static Ambience Current => active.Count > 0 ? active[^1] : DeepSpace;

    /// <summary>Falls on surfaces that face up.</summary>
    public Color Sky { get; set; } = new(0.33f, 0.37f, 0.47f);

    /// <summary>Falls on surfaces that face down.</summary>
    public Color Ground { get; set; } = new(0.24f, 0.26f, 0.35f);

    /// <summary>The intensity of a white light from the camera, which keeps a craft readable against the sun.</summary>
    public float Fill { get; set; }

    /// <summary>The factor on the faint light in which the night sides of worlds are seen.</summary>
    public float Starlight { get; set; } = 1f;

    public Color Fog { get; set; }

    /// <summary>The distance at which the fog hides half of a surface.</summary>
    public float FogDistance { get; set; } = float.PositiveInfinity;

    protected override void HandleEnable() => active.Add(this);

    protected override void HandleDisable() => active.Remove(this);
}
