namespace Apsis.Platform;

/// <summary>Draws a mesh at its object's transform.</summary>
public class MeshRenderer(Mesh? mesh = null, Material? material = null) : Renderer(material ?? DefaultMaterial)
{
    private static readonly Material DefaultMaterial = Material.Lit(Color.White);

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Whether the mesh blocks a light that <see cref="Light.CastsShadows"/>.</summary>
    public bool CastsShadows { get; set; } = true;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not null)
        {
            list.AddSolid(Mesh, Material, Transform.LocalToWorld, CastsShadows);
        }
    }
}
