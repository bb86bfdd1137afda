namespace Apsis.Content;

/// <summary>The materials of one <see cref="Diorama"/>, which share a power supply.</summary>
public sealed class DioramaMaterials
{
    /// <summary>A <see cref="PowerReach"/> that leaves no lamp out.</summary>
    public const float Everywhere = 10000f;

    public DioramaMaterials() => PowerReach = Everywhere;

    /// <summary>For figures and props, whose lamps never go out.</summary>
    public static DioramaMaterials Shared { get; } = new();

    public Material Solid { get; } = new(new Shader("diorama", "diorama"));

    public Material Wash { get; } = new(new Shader("wash", "wash"))
    {
        Blend = Blend.Alpha,
        Faces = Faces.Both,
        RenderQueue = Material.TransparentQueue - 2,
    };

    public Material Halo { get; } = new(new Shader("halo", "particle"))
    {
        Blend = Blend.Additive,
        Faces = Faces.Both,
        RenderQueue = Material.TransparentQueue - 1,
    };

    /// <summary>Lamps and windows are lit within this distance of the origin.</summary>
    public float PowerReach
    {
        get;
        set => Solid[nameof(PowerReach)] = Wash[nameof(PowerReach)] = Halo[nameof(PowerReach)] = field = value;
    }
}
