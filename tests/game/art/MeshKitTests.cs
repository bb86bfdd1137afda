/*
 * Builds small meshes with MeshKit and checks their triangles by geometry instead of comparing
 * stored vertices. One test compares the enclosed volume of posed solids with known values, and
 * the other counts the triangles of profiles that end in a point.
 */
namespace Apsis.Game.Tests;

public sealed class MeshKitTests
{
    private static readonly Paint Paint = Color.White;

    /// <summary>
    /// Volumes are those before posing. The wedge is a triangle with legs 3 and 4, area 6, times 2,
    /// giving 12. The rod is 5 long, from (1, 1, 1) to (1, -2, 5), so 5π. Round solids get 96 sides
    /// to bring their flat facets within the tolerance.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshKit> Add, float Volume)> Solids = new()
    {
        ["box"] = (kit => kit.Box(Paint, 1f, 2f, 3f), 6f),
        ["wedge"] = (kit => kit.Prism(Paint, 2f, (0f, 0f), (0f, 3f), (4f, 0f)), 12f),
        ["pyramid"] = (kit => kit.Faceted(Paint, 4, (0f, 0f), (1f, 0f), (0f, 3f)), 2f),
        ["cylinder"] = (kit => kit.Cylinder(Paint, 2f, 1f, 4f, sides: 96), 12f * MathF.PI),
        ["rod"] = (kit => kit.Rod(Paint, 1f, Vector3.One, new(1f, -2f, 5f), sides: 96), 5f * MathF.PI),
        ["sphere"] = (kit => kit.Sphere(Paint, 3f, sides: 96), 36f * MathF.PI),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>The signed volume is only right for a closed surface whose triangles all face outwards.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_posed_solid_is_closed_faces_outwards_and_has_normals_to_match(string name)
    {
        var (add, volume) = Solids[name];
        // The scale multiplies the volume by 1 × 4 × 0.5 = 2, hence the doubled expectation below.
        // Being unequal, it also tilts faces, so normals that were merely turned along would no
        // longer match.
        var mesh = MeshKit.Build(kit => add(kit.At(2f, -1f, 3f).Turned(20f, 50f, 70f).Scaled(1f, 4f, 0.5f)));

        var enclosed = 0f;
        foreach (var triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            var outward = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // The signed volume of the tetrahedron between the triangle and the origin; parts
            // outside the solid cancel out in the sum.
            enclosed += Vector3.Dot(a.Position, outward) / 6f;
            // A sliver's cross product is too short to give a reliable direction, so it is exempt.
            Assert.True(outward.Length() < 1e-4f || Vector3.Angle(outward, a.Normal) < 20f);
        }

        Assert.Equal(2f * volume, enclosed, tolerance: volume * 0.01f);
    }

    /// <summary>A fir: sides that close to a point at its tip, and a crown closed at both ends.</summary>
    [Theory]
    [InlineData(0f, 1.5f, 18)]
    [InlineData(1.8f, 0f, 18)]
    [InlineData(0f, 0f, 12)]
    public void Sides_that_meet_in_a_point_make_no_triangles_without_area(float bottom, float top, int triangles)
    {
        var mesh = MeshKit.Build(kit => kit.Faceted(Paint, 6, (bottom, 0f), (1f, 1f), (top, 2f)));

        var areas = mesh.Indices.ToArray().Chunk(3).Select(triangle => Vector3.Cross(
            mesh.Vertices[triangle[1]].Position - mesh.Vertices[triangle[0]].Position,
            mesh.Vertices[triangle[2]].Position - mesh.Vertices[triangle[0]].Position).Length());
        Assert.All(areas, area => Assert.True(area > 1e-4f));
        // Each of the 6 sides has two triangles in a band between two rings and one where a ring
        // shrinks to a point: 12 + 6 = 18, or 6 + 6 = 12 with both ends pointed.
        Assert.Equal(triangles, mesh.Indices.Length / 3);
    }
}
