namespace Apsis.Platform;

/// <summary>An engine's plume, streaming backwards (along -z) from its object and scaled with it.</summary>
public sealed class Flame() : Renderer(CreateMaterial(new Color(1f, 0.55f, 0.2f)))
{
    private static readonly Shader FlameShader = new("flame", "flame");
    private static readonly Mesh PlumeAndGlow = CreateMesh();

    /// <summary>0 is off and 1 is full thrust; more stretches the plume further.</summary>
    public float Throttle { get; set; } = 1f;

    /// <summary>At full thrust.</summary>
    public float Length { get; set; } = 1f;

    public float Width { get; set; } = 0.25f;

    /// <summary>A flame of a colour, which turns white towards its core.</summary>
    public static Material CreateMaterial(Color color) =>
        new(FlameShader) { Color = color, Blend = Blend.Additive, Faces = Faces.Both };

    protected internal override void Draw(DrawList list)
    {
        if (Throttle > 0f)
        {
            var parameters = new Vector4(Width, Length, Throttle, 0f);
            list.Add(new DrawCall(PlumeAndGlow, Material, Transform.LocalToWorld, parameters));
        }
    }

    /// <summary>Two quads that the shader places: the plume, and a glow that also shows from dead astern.</summary>
    private static Mesh CreateMesh()
    {
        var mesh = new Mesh();
        mesh.AddGrid(1, 1, uv => new Vertex(default, default, uv));
        mesh.AddGrid(1, 1, uv => new Vertex(default, default, uv) { Extra = Vector2.One });
        return mesh;
    }
}
