namespace Apsis.Content;

/// <summary>
/// Builds a vertex-coloured model out of simple solids, for the lit material. A kit is a pose on a shared mesh: moving
/// or turning it gives another kit, in the axes of the first, that adds to the same model.
/// </summary>
public sealed partial class MeshKit
{
    private readonly Matrix4x4 pose;
    private readonly Matrix4x4 normalPose;

    public MeshKit()
        : this(new Mesh(), Matrix4x4.Identity)
    {
    }

    private MeshKit(Mesh mesh, Matrix4x4 pose)
    {
        (Mesh, this.pose) = (mesh, pose);
        Matrix4x4.Invert(pose, out var inverse);
        normalPose = Matrix4x4.Transpose(inverse);
    }

    public Mesh Mesh { get; }

    /// <summary>Makes a model in one expression.</summary>
    public static Mesh Build(Action<MeshKit> addParts)
    {
        var kit = new MeshKit();
        addParts(kit);
        return kit.Mesh;
    }

    public MeshKit At(Vector3 position) => Then(Matrix4x4.CreateTranslation(position));

    public MeshKit At(float x, float y, float z = 0f) => At(new Vector3(x, y, z));

    public MeshKit Turned(Quaternion rotation) => Then(Matrix4x4.CreateFromQuaternion(rotation));

    public MeshKit Turned(float x, float y, float z) => Turned(Quaternion.Euler(x, y, z));

    /// <summary>All factors must be positive.</summary>
    public MeshKit Scaled(float x, float y, float z) => Then(Matrix4x4.CreateScale(x, y, z));

    public MeshKit Scaled(float scale) => Scaled(scale, scale, scale);

    /// <summary>Kits turned in equal steps about the y axis, for parts that repeat around a body.</summary>
    public IEnumerable<MeshKit> Around(int count, float firstAngle = 0f) =>
        Enumerable.Range(0, count).Select(i => Turned(0f, firstAngle + 360f * i / count, 0f));

    /// <summary>A flat face through corners that run clockwise and can all be seen from the first.</summary>
    /// <remarks>
    /// A corner that repeats the one before it, or the first, as where a cone's sides meet at its tip, is left out:
    /// it would only add a triangle with no area, which costs a software rasteriser as much to set up as any other.
    /// </remarks>
    public void Face(Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        var first = Mesh.Vertices.Length;
        for (var i = 0; i < corners.Length; i++)
        {
            if (i > 0 && (corners[i] == corners[i - 1] || (i == corners.Length - 1 && corners[i] == corners[0])))
            {
                continue;
            }

            var index = Mesh.Add(VertexAt(corners[i], normal, paint));
            if (index >= first + 2)
            {
                Mesh.AddTriangle(first, index - 1, index);
            }
        }
    }

    private MeshKit Then(Matrix4x4 step) => new(Mesh, step * pose);

    private Vertex VertexAt(Vector3 position, Vector3 normal, Paint paint) => new(
        Vector3.Transform(position, pose),
        Vector3.Normalize(Vector3.TransformNormal(normal == Vector3.Zero ? Vector3.Up : normal, normalPose)),
        Vector2.Zero,
        paint.Color,
        new Vector2(paint.Glow, paint.Gloss));
}
