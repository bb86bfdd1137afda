namespace Apsis.Game.Tests;

public sealed class CampusTests
{
    [Fact]
    public void The_overview_shows_every_place_well_inside_the_picture()
    {
        using var host = new HeadlessHost();
        var camera = new Camera { FieldOfView = Campus.Overview.FieldOfView };
        host.Load(new SceneObject("Camera", camera).At(Campus.Overview.Position).Turned(Campus.Overview.Rotation));

        Assert.All(Enum.GetValues<CampusPlace>(), place =>
        {
            var seen = camera.WorldToViewportPoint(Campus.AnchorOf(place));
            Assert.InRange(seen.X, 0.1f, 0.9f);
            Assert.InRange(seen.Y, 0.1f, 0.85f);
        });
    }

    /// <summary>
    /// The ground of a terrace is circles of corners that thin out towards the middle: any gap or fold between them
    /// shows as a hole or a flicker in the ground, and a band joined the wrong way round faces down and is not drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 7)]
    public void A_terrace_is_covered_once_by_ground_that_faces_up(int level, int rings)
    {
        var terrace = CampusPlan.Terraces[level];
        var mesh = MeshKit.Build(kit => CampusModel.AddGround(kit, terrace, _ => Color.White, rings, width: 1f));

        var covered = 0f;
        foreach (var triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            var up = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Y;
            Assert.True(up > 0f, $"A triangle of the ground faces down or has no area: {up}.");
            covered += up / 2f;
        }

        var outline = terrace.Outline()[1..];
        var enclosed = 0f;
        for (var i = 1; i < outline.Length; i++)
        {
            enclosed += (outline[i - 1].X * outline[i].Z - outline[i].X * outline[i - 1].Z) / 2f;
        }

        Assert.Equal(MathF.Abs(enclosed), covered, tolerance: MathF.Abs(enclosed) * 1e-4f);
    }

    /// <summary>A caster that moves has the whole shadow map drawn again in every frame.</summary>
    [Fact]
    public void Nothing_that_moves_on_the_campus_casts_a_shadow()
    {
        using var host = new HeadlessHost();
        var camera = new Camera();
        host.Load(new Campus(Rocket.Type.B).Root, new SceneObject("Camera", camera));
        var list = new DrawList();
        list.Collect(camera);
        var before = list.ShadowCasters.ToArray();

        host.Run(3);
        list.Collect(camera);

        Assert.NotEmpty(before);
        Assert.Equal(before, list.ShadowCasters.ToArray());
    }

    /// <summary>
    /// What stands on the hilltop, and the hill's upper terraces with it, lies beyond the overview as it sways in a
    /// window of 16:9, so the hub at rest does not even place those triangles.
    /// </summary>
    [Fact]
    public void The_overview_at_rest_leaves_out_the_hilltop_and_its_terraces()
    {
        using var host = new HeadlessHost();
        var campus = new Campus(Rocket.Type.B);
        var camera = new Camera { FieldOfView = Campus.Overview.FieldOfView };
        var eye = new SceneObject("Camera", camera);
        host.Load(campus.Root, eye);
        var solids = campus.Root.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Material == campus.Materials.Solid)
            .ToDictionary(renderer => renderer.SceneObject.Name, renderer => renderer.Mesh!);
        var upper = CampusPlan.Terraces[CampusPlan.UpperHill..];
        Assert.All(upper, terrace =>
        {
            Assert.Contains(solids["Hill"].Vertices.ToArray(), vertex => IsOnTop(vertex, terrace));
            Assert.DoesNotContain(solids["Island"].Vertices.ToArray(), vertex => IsOnTop(vertex, terrace));
        });

        var (overview, list) = (Campus.Overview, new DrawList());
        foreach (var (yaw, pitch) in (ReadOnlySpan<(float, float)>)
            [(-1.1f, -0.25f), (1.1f, -0.25f), (-1.1f, 0.25f), (1.1f, 0.25f)])
        {
            var position = overview.LookAt + Quaternion.Euler(pitch, yaw, 0f) * (overview.Position - overview.LookAt);
            eye.Transform.SetPose(position, Quaternion.Look(overview.LookAt - position, Vector3.Up));
            list.Collect(camera);
            Assert.DoesNotContain(Enumerable.Range(0, list.Count), call => list[call].Mesh == solids["Hill"]);
        }

        static bool IsOnTop(Vertex vertex, Terrace terrace) =>
            vertex.Position.Y == terrace.Top.Y && terrace.DepthOf(vertex.Position) > 0.5f;
    }
}
