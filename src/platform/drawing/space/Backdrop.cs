namespace Apsis.Platform;

/// <summary>A sky infinitely far away, behind everything. It turns with its object but does not move with it.</summary>
/// <param name="material">A material with a shader from <see cref="Shader.Sky"/>.</param>
public sealed class Backdrop(Material material) : Renderer(material)
{
    private static readonly Mesh Dome = Primitives.CreateSphere(32);

    public float Brightness { get; set; } = 1f;

    /// <summary>A material that shows a shader on the inside of the sky.</summary>
    public static Material CreateMaterial(string fragment) =>
        new(Shader.Sky(fragment)) { Faces = Faces.Back, RenderQueue = Material.BackgroundQueue };

    protected internal override void Draw(DrawList list) => list.Add(
        new DrawCall(Dome, Material, Matrix4x4.CreateFromQuaternion(Transform.Rotation), new Vector4(Brightness)));
}
