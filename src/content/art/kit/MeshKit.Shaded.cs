namespace Apsis.Content;

public sealed partial class MeshKit
{
    /// <summary>Where the kit stands, in the axes of the model.</summary>
    public Vector3 Origin => pose.Translation;

    /// <summary>The same pose on another mesh.</summary>
    public MeshKit On(Mesh mesh) => new(mesh, pose);

    /// <summary>A four-cornered face that shades from its first edge, a to b, over to the opposite one.</summary>
    public void Shaded(Paint near, Paint far, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(c - a, d - b);
        Mesh.AddQuad(
            Mesh.Add(VertexAt(a, normal, near)),
            Mesh.Add(VertexAt(b, normal, near)),
            Mesh.Add(VertexAt(c, normal, far)),
            Mesh.Add(VertexAt(d, normal, far)));
    }

    /// <summary>A flat disc that faces up and fades out towards its rim.</summary>
    public void Blot(Paint paint, float radius, int sides = 14)
    {
        var faded = paint with { Color = paint.Color.WithAlpha(0f) };
        var middle = Mesh.Add(VertexAt(Vector3.Zero, Vector3.Up, paint));
        for (var side = 0; side < sides; side++)
        {
            var corner = Mesh.Add(VertexAt(Outward((float)side / sides) * radius, Vector3.Up, faded));
            Mesh.AddTriangle(middle, middle + 1 + (side + 1) % sides, corner);
        }
    }

    /// <summary>A wedge that opens to x = ±1 at y = 1, fading out along its length and to its sides.</summary>
    public void Fan(Paint paint) => Mesh.AddGrid(4, 3, uv =>
    {
        var across = uv.X * 2f - 1f;
        var faded = paint with { Color = paint.Color.WithAlpha(paint.Color.A * (1f - across * across) * (1f - uv.Y)) };
        return VertexAt(new Vector3(across * float.Lerp(0.08f, 1f, uv.Y), uv.Y, 0f), Vector3.Up, faded);
    });

    /// <summary>An upright rectangle, centred on the kit, that faces -z.</summary>
    public void Pane(Paint paint, float width, float height)
    {
        var (x, y) = (width / 2f, height / 2f);
        Face(paint, new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f));
    }

    /// <summary>A square bar with open ends: the cheapest thing that reads as a girder.</summary>
    public void Girder(Paint paint, float radius, Vector3 from, Vector3 to) =>
        At(from).Turned(Quaternion.FromTo(Vector3.Up, to - from))
            .Faceted(paint, 4, (radius, 0f), (radius, Vector3.Distance(from, to)));
}
