namespace Apsis.Platform;

/// <summary>A shader with values for its named properties. A property that the shader lacks has no effect.</summary>
public sealed class Material(Shader shader)
{
    public const int BackgroundQueue = 1000;
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, MaterialValue> properties = [];
    private int? renderQueue;

    public Shader Shader { get; } = shader;

    /// <summary>Changes with every edit, so that a picture drawn with the material knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Multiplies everything drawn with the material.</summary>
    public Color Color
    {
        get;
        set => (field, Version) = (value, Version + 1);
    } = Color.White;

    public Blend Blend
    {
        get;
        set => (field, Version) = (value, Version + 1);
    }

    public Faces Faces
    {
        get;
        set => (field, Version) = (value, Version + 1);
    }

    /// <summary>Shows even where something solid stands in front.</summary>
    public bool ShinesThrough
    {
        get;
        set => (field, Version) = (value, Version + 1);
    }

    public bool IsOpaque => Blend == Blend.Opaque && Color.A >= 1f;

    /// <summary>Lower queues are drawn first. Until it is set, the queue follows the material's opacity.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsOpaque ? OpaqueQueue : TransparentQueue);
        set => (renderQueue, Version) = (value, Version + 1);
    }

    /// <summary>A property that was never set is zero, or a white texture.</summary>
    public MaterialValue this[string name]
    {
        get => properties.GetValueOrDefault(name);
        set => (properties[name], Version) = (value, Version + 1);
    }

    public static Material Lit(Color color) => new(Shader.Lit) { Color = color };

    public static Material Unlit(Color color, Blend blend = Blend.Alpha) =>
        new(Shader.Unlit) { Color = color, Blend = blend, Faces = Faces.Both };

    public static Material Line(Blend blend = Blend.Alpha, float softness = 0f) =>
        new(Shader.Line) { Blend = blend, Faces = Faces.Both, ["Softness"] = softness };

    public static Material Particles(Blend blend = Blend.Additive, float hardness = 0f) =>
        new(Shader.Particle) { Blend = blend, Faces = Faces.Both, ["Hardness"] = hardness };

    /// <summary>For an interface graphic that frosts whatever lies under it by its "BlurRadius".</summary>
    public static Material Blur(float radius) => new(Shader.Unlit) { Blend = Blend.Alpha, ["BlurRadius"] = radius };

    public float GetFloat(string name) => this[name].Numbers.X;

    public void SetFloat(string name, float value) => this[name] = value;

    public void SetTexture(string name, Texture texture) => this[name] = texture;

    /// <param name="shader">For the copy, in place of this material's.</param>
    public Material Clone(Shader? shader = null)
    {
        var copy = new Material(shader ?? Shader)
        {
            Color = Color,
            Blend = Blend,
            Faces = Faces,
            ShinesThrough = ShinesThrough,
            renderQueue = renderQueue,
        };
        foreach (var (name, value) in properties)
        {
            copy[name] = value;
        }

        return copy;
    }
}
