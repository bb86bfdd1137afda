namespace Apsis.Platform;

/// <summary>A sprite that faces the camera, by default a soft light. It scales with its object.</summary>
public sealed class Glow() : Renderer(DefaultMaterial)
{
    private static readonly Material DefaultMaterial = Material.Particles();

    private readonly Mesh mesh = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>Its diameter.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>It never looks smaller than this, in pixels of a view 720 high.</summary>
    public float MinPixelSize { get; set; }

    protected internal override void Draw(DrawList list)
    {
        mesh.Clear();
        Sprites.Add(mesh, Vector3.Zero, Size, Color);
        list.Add(new DrawCall(mesh, Material, Transform.LocalToWorld, new Vector4(MinPixelSize)));
    }
}
