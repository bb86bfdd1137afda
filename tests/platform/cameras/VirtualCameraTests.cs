/*
 * Checks that a director drives the one real camera from virtual shots, through framing, blending,
 * group fitting, aiming and impulses. The constructor puts camera and director on one object, Shot
 * spawns a virtual camera with an optional rig, and the outcome is read from the real camera after
 * the host has stepped. A change to a shot or target therefore shows only after a step.
 */
namespace Apsis.Platform.Tests;

public sealed class VirtualCameraTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so half a second is 8 whole frames and blended
    /// values can be compared for equality.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameTime = 0.0625f };
    private readonly Camera camera = new();
    private readonly CameraDirector director = new() { DefaultBlend = new CameraBlend(BlendStyle.Linear, 1) };

    public VirtualCameraTests() => SceneObject.Create("Camera", camera, director);

    private Vector3 Eye => camera.Transform.Position;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Framing_keeps_pace_with_a_fast_target_and_glides_to_a_new_one()
    {
        var probe = SceneObject.Create("Probe").At(3, 0);
        var shot = Shot(Vector3.Zero, new Framing { CameraDistance = 7, TrackedOffset = Vector3.UnitY, Damping = 1 });
        shot.Follow = probe.Transform;
        host.Step();
        Assert.Equal(new Vector3(3, 1, -7), Eye);

        // Damping does not apply to the movement of a target already followed: the camera covers
        // all 97 units in one frame. Only the change of target below is smoothed.
        probe.At(100, 0);
        host.Step();
        Assert.Equal(new Vector3(100, 1, -7), Eye);

        shot.Follow = SceneObject.Create("Home").Transform;
        host.Step();
        Assert.InRange(Eye.X, 90, 99);
        host.Run(1);
        Assert.InRange(Eye.X, 0, 1);

        shot.Follow.SceneObject.DestroyNow();
        host.Step();
        Assert.Null(shot.Follow);
    }

    [Fact]
    public void The_director_cuts_to_its_first_shot_blends_to_the_next_and_turns_back_without_a_jump()
    {
        List<(VirtualCamera, VirtualCamera?)> activations = [];
        director.CameraActivated += (current, previous) => activations.Add((current, previous));
        var first = Shot(new Vector3(10, 0, 0));
        host.Step();
        Assert.Equal(10, Eye.X);

        // Both shots have the same priority here, so the newer one takes over.
        var second = Shot(new Vector3(20, 0, 0));
        second.FieldOfView = first.FieldOfView + 20;
        host.Run(0.5);
        Assert.Equal((15, first.FieldOfView + 10), (Eye.X, camera.FieldOfView));

        // Turning back in mid-blend starts a new blend of a full second from where the camera is:
        // from 15 towards 10, half of it gives 12.5.
        first.Priority = 1;
        host.Run(0.5);
        Assert.Equal(12.5f, Eye.X);
        host.Run(0.5);
        Assert.Equal((10, false), (Eye.X, director.IsBlending));
        Assert.Equal([(first, null), (second, first), (first, second)], activations);
    }

    [Fact]
    public void Group_framing_just_fits_its_members_and_drops_a_destroyed_one()
    {
        var group = SceneObject.Create("Group").Add<TargetGroup>();
        var (upper, lower) = (SceneObject.Create("Upper").At(5, 3), SceneObject.Create("Lower").At(5, -3));
        group.Add(upper.Transform, 1, radius: 0);
        group.Add(lower.Transform, 1, radius: 0);
        // A framing size of 0.8 leaves a tenth of the height free at either end, which puts the
        // two members at 0.9 and 0.1.
        Shot(new Vector3(0, 0, -20), new GroupFraming { Group = group, FramingSize = 0.8f, FrameDamping = 0 });
        host.Step();
        Assert.Equal(0.9f, camera.WorldToViewportPoint(upper.Transform.Position).Y, 1e-3f);
        Assert.Equal(0.1f, camera.WorldToViewportPoint(lower.Transform.Position).Y, 1e-3f);

        // The group sits at the weighted mean of its members: (2 * 3 + 1 * -3) / 3 = 1.
        group.SetWeight(group.IndexOf(upper.Transform), 2);
        host.Step();
        Assert.Equal(new Vector3(5, 1, 0), group.Transform.Position);

        upper.DestroyNow();
        host.Step();
        Assert.Equal(0.5f, camera.WorldToViewportPoint(lower.Transform.Position).Y, 1e-3f);
    }

    [Fact]
    public void Aiming_keeps_the_directors_up_vector_upright()
    {
        // Turned by -90 degrees about z, this object's up vector is +x. It stands at the origin,
        // so it can serve as the target to look at as well.
        director.WorldUpOverride = SceneObject.Create("Up").Turned(0, 0, -90).Transform;
        Shot(new Vector3(0, 0, -5), new Aiming()).LookAt = director.WorldUpOverride;
        host.Step();
        Assert.Equal(1, camera.Transform.Up.X, 1e-4f);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 500, false)]
    public void An_impulse_shakes_a_listener_in_range_and_leaves_no_trace(bool listens, float distance, bool shakes)
    {
        Shot(Vector3.Zero, new ImpulseListener { Enabled = listens });
        SceneObject.Create("Blast").At(distance, 0).Add<ImpulseSource>().Generate();
        host.Step(2);
        Assert.Equal(shakes, camera.Transform.Rotation != Quaternion.Identity);
        // The shake has to end in exactly the identity, with no small rotation left over.
        host.Run(1);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);
    }

    private static VirtualCamera Shot(Vector3 position, CameraExtension? rig = null) =>
        new SceneObject("Shot", new VirtualCamera(), rig).At(position).Spawn().Require<VirtualCamera>();
}
