namespace Apsis.Platform;

/// <summary>The sunlit air around a globe of unit diameter on the same object.</summary>
public class Atmosphere : Renderer
{
    private static readonly Shader AirShader = Shader.Globe("atmosphere");

    private readonly float height;

    /// <param name="color">Its alpha is the strength of the glow.</param>
    /// <param name="height">In radii of the globe.</param>
    public Atmosphere(Color color, float height)
        : base(new Material(AirShader) { Color = color, Blend = Blend.Additive, Faces = Faces.Back })
    {
        this.height = height;
        Material["Height"] = height;
    }

    protected internal override void Draw(DrawList list) =>
        list.AddSolid(Primitives.Sphere, Material, Matrix4x4.CreateScale(1f + height) * Transform.LocalToWorld);
}
