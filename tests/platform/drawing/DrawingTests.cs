/*
 * Checks what a draw list collects for a camera, and the line, trail and laser renderers that feed
 * it. The camera stands at z = -10, so a larger z means farther away, and the cubes' z values
 * double as their names in the expected results. Collect refills the one shared list for the
 * current scene and copies out its draw calls, so a test may call it again after a change.
 */
namespace Apsis.Platform.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new();
    private readonly DrawList list = new();

    public DrawingTests() => SceneObject.Create("Camera", camera).At(0f, 0f, -10f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Queues_come_in_order_with_opaque_meshes_front_to_back_and_the_rest_back_to_front()
    {
        // Unlit materials are drawn among the blended ones, after the opaque. Taking 1500 off the
        // queue moves this one ahead of the opaque cubes, although it is the farthest away.
        var early = Material.Unlit(Color.White);
        early.RenderQueue -= 1500;
        Cube(Material.Unlit(Color.White), z: 1f);
        Cube(Material.Lit(Color.White), z: 2f);
        Cube(Material.Lit(Color.White.WithAlpha(0.5f)), z: 3f);
        Cube(Material.Lit(Color.White), z: 0f);
        Cube(early, z: 4f);

        Assert.Equal([4f, 0f, 2f, 3f, 1f], Collect().Select(call => call.Model.Translation.Z));
    }

    [Fact]
    public void What_is_disabled_masked_out_of_view_or_clear_is_left_out()
    {
        var white = Material.Lit(Color.White);
        camera.CullingMask = ~LayerMask.Of(3);
        Cube(white, z: 0f).Enabled = false;
        Cube(white, z: 1f).SceneObject.Layer = 3;
        Cube(white, z: -20f);
        Cube(Material.Lit(Color.Clear), z: 2f);
        // The centre is 30 to the side at a depth of 13, but the scale of 50 brings the cube into
        // view: culling goes by the scaled size, not by the centre.
        Cube(white, z: 3f).SceneObject.At(30f, 0f, 3f).Scaled(50f);

        Assert.Equal(3f, Assert.Single(Collect()).Model.Translation.Z);
    }

    [Fact]
    public void The_sun_leads_and_the_farthest_lamp_gives_way()
    {
        // Four lights fit. The sun comes first although it is dim and created last, then the lamps
        // by distance at 10, 20 and 30, and the one at 40 is dropped.
        Light[] lamps = [.. new[] { 40f, 10f, 30f, 20f }.Select(z =>
            SceneObject.Create("Lamp").At(0f, 0f, z).Add(new Light { Type = LightType.Spot, Range = 5f }))];
        var sun = SceneObject.Create("Sun").Add(new Light { Intensity = 0.2f });

        list.Collect(camera);

        Assert.Equal([sun, lamps[1], lamps[3], lamps[2]], list.Lights.ToArray());
    }

    [Fact]
    public void Changing_an_own_material_or_a_lines_alpha_leaves_those_who_shared_it_alone()
    {
        var (material, gradient) = (Material.Line(softness: 0.5f), Gradient.Between(Color.White, Color.Black));
        var line = new LineRenderer { Material = material, Gradient = gradient };

        // The first use of OwnMaterial gives the line a copy, and the next must keep the value set
        // here. A property the material does not have is ignored without an error.
        line.OwnMaterial.SetFloat("Softness", 1f);
        line.OwnMaterial.SetFloat("Unknown", 8f);
        line.SetAlpha(0.25f);

        Assert.Equal((1f, 0.5f), (line.Material.GetFloat("Softness"), material.GetFloat("Softness")));
        Assert.Equal(Color.Gray.WithAlpha(0.25f), line.Gradient.Evaluate(0.5f));
        Assert.Equal(Color.Gray, gradient.Evaluate(0.5f));
    }

    [Fact]
    public void A_trail_spans_its_lifetime_and_runs_out_when_it_stops_emitting()
    {
        var trail = SceneObject.Create("Trail").Add(new TrailRenderer { Lifetime = 1f, MinVertexDistance = 0.4f });
        // The trail moves one unit per second for three seconds, so with a lifetime of 1 it spans
        // x = 2 to 3. Vertices are at least 0.4 apart, so the tolerance of 0.01 demands ends that
        // are placed more finely than that.
        for (var frame = 1; frame <= 180; frame++)
        {
            trail.Transform.Position = new Vector3(frame / 60f, 0f, 0f);
            host.Step();
        }

        var bounds = Assert.Single(Collect()).Mesh.Bounds;
        Assert.Equal(2f, bounds.Min.X, tolerance: 0.01f);
        Assert.Equal(3f, bounds.Max.X, tolerance: 0.01f);

        trail.Emitting = false;
        // Once the last point has outlived its second, the trail yields no draw call at all, not
        // an empty mesh.
        host.Run(1.1f);
        Assert.Empty(Collect());
    }

    [Fact]
    public void A_laser_ends_on_the_first_collider_and_fades_before_it_is_off()
    {
        var line = new LineRenderer();
        var laser = SceneObject.Create("Laser", line).Add(new LaserEffect { Line = line, MaxLength = 20f });
        // Scaled by 2 the collider has a radius of 1, so the beam along +y meets it at 8 - 1 = 7.
        // Moved to 30 it is out of the beam's reach of 20.
        var target = SceneObject.Create("Target", new Collider()).At(0f, 8f).Scaled(2f);
        host.Run(0.5f);
        Assert.Same(target.Transform, laser.HitTransform);
        Assert.Equal(7f, line.Positions[1].Y, tolerance: 1e-3f);

        target.At(0f, 30f);
        host.Step();
        Assert.Null(laser.HitTransform);
        Assert.Equal(20f, line.Positions[1].Y);

        laser.PrepareToSwitchOff();
        host.Step();
        Assert.True(laser.IsOn);
        host.Run(laser.FadeTime);
        Assert.False(laser.IsOn);
    }

    private static MeshRenderer Cube(Material material, float z) =>
        SceneObject.Create("Cube").At(0f, 0f, z).Add(new MeshRenderer(Primitives.Cube, material));

    private List<DrawCall> Collect()
    {
        list.Collect(camera);
        return [.. Enumerable.Range(0, list.Count).Select(i => list[i])];
    }
}
