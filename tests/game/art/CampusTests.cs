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
