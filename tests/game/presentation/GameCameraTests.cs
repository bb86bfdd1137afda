/*
 * Drives one GameCamera in a headless host and checks how it takes up, pans, zooms and lets go of
 * its targets. The constructor builds the camera, its rig, a free-roaming fallback and two bodies;
 * xUnit makes a fresh instance for each case, so the change count starts at zero. Tests give
 * requests directly, then step the host before reading the eye, since requests reach the rendered
 * camera through the scene's updates.
 */
namespace Apsis.Game.Tests;

public sealed class GameCameraTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameCamera camera;
    private readonly Transform near;
    private readonly Transform far;
    private int targetChanges;

    public GameCameraTests()
    {
        var free = new SceneObject("Free");
        camera = new GameCamera { camera = new(), virtualCamera = new(), fallbackTargetTransform = free.Transform };
        // Subscribed before the scene loads, so a change raised while loading would be counted
        // too.
        camera.OnTargetChanged += () => targetChanges++;
        near = new SceneObject("Near").At(10f, 0f).Scaled(4f).Transform;
        far = new SceneObject("Far").At(-40f, 5f).Transform;
        // Zero damping keeps the rig from lagging behind, so tests can compare exact positions
        // after a single step.
        host.Load(
            new SceneObject("Camera", camera.camera, new CameraDirector(), camera),
            new SceneObject("Rig", camera.virtualCamera, new Framing { Damping = 0f }),
            free,
            near.SceneObject,
            far.SceneObject);
    }

    /// <summary>
    /// Both bodies lie at Z 0, so a height of 10 shows here as Z -10.
    /// </summary>
    private Vector3 Eye => camera.camera.Transform.Position;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_locked_camera_only_listens_to_requests_for_its_own_target()
    {
        camera.Track(near, 10f, locked: true);
        camera.Track(far, 20f);
        camera.Zoom(1f);
        camera.Translate(Vector3.Up);
        host.Step();
        Assert.Equal(new Vector3(10f, 0f, -10f), Eye);

        // The same target asked for without the lock releases it, and raises no second change.
        camera.Track(near, 0f);
        Assert.False(camera.isLocked.Value);
        Assert.Equal(1, targetChanges);
    }

    [Fact]
    public void A_delayed_switch_waits_in_game_time_and_gives_way_to_a_later_request()
    {
        camera.Track(near, 10f, delay: 1f);
        Time.Scale = 0f;
        // Twice the delay passes with game time stopped, so a delay counted in real time would
        // have switched by now.
        host.Run(2);
        Assert.True(camera.IsNotTracking);

        Time.Scale = 1f;
        host.Run(1.1);
        Assert.True(camera.IsTracking(near));

        camera.Track(far, 10f, delay: 1f);
        // An immediate request cancels the pending one; otherwise far would take over a second
        // later.
        camera.Track(near, 10f);
        host.Run(2);
        Assert.True(camera.IsTracking(near));
    }

    [Theory]
    [InlineData(true, 13f)]
    [InlineData(false, 10f)]
    public void Letting_go_of_a_panned_target_keeps_the_view_or_centres_it(bool preserve, float x)
    {
        camera.Track(near, 10f);
        camera.Translate(new Vector3(3f, 0f, 0f));
        camera.StopTracking(preserve);
        host.Run(1);

        Assert.True(camera.IsTrackingFallback);
        Assert.Equal(new Vector3(x, 0f, -10f), Eye);
    }

    [Fact]
    public void A_pan_halves_in_69_steps_once_the_player_lets_go()
    {
        camera.Track(near, 10f);
        camera.isInteracting.Value = true;
        camera.Translate(new Vector3(0f, 4f, 0f));
        host.Run(1);
        Assert.Equal(4f, Eye.Y);

        camera.isInteracting.Value = false;
        // Halving in 69 steps means losing about 1% a step: 0.99^69 is 0.5, so 4 becomes 2.
        host.Run(69 * Time.FixedDelta);
        Assert.Equal(2f, Eye.Y, 0.03f);
    }

    [Fact]
    public void A_long_pan_tears_the_camera_off_its_target_without_a_jump()
    {
        (camera.breakTrackingByForce, camera.breakTrackingForce) = (true, 0.3f);
        camera.Track(near, 10f);

        // On a 16:9 screen the target lets go at 0.3 x 10 x 4/3 = 4 units.
        camera.Translate(new Vector3(2f, 0f, 0f));
        Assert.Equal(0.5f, camera.breakForce.Value, 1e-4f);
        // The pull is now 5 of the 4 allowed. The eye stays at 10 + 5 = 15, and the changes are
        // near, then the fallback.
        camera.Translate(new Vector3(3f, 0f, 0f));
        host.Step();

        Assert.True(camera.IsTrackingFallback);
        Assert.Equal(15f, Eye.X);
        Assert.Equal(2, targetChanges);
    }

    [Fact]
    public void A_target_taken_up_where_the_view_is_keeps_the_view_then_eases_to_it_without_tearing_off()
    {
        (camera.breakTrackingByForce, camera.breakTrackingForce) = (true, 0.3f);
        camera.Track(far, 30f);
        host.Step();
        camera.isInteracting.Value = true;
        camera.TrackInPlace(near);
        host.Run(1);
        Assert.True(camera.IsTracking(near));
        Assert.Equal(new Vector3(-40f, 5f, -30f), Eye);

        // Fifty units off, far beyond the 12 that a pull may reach.
        camera.isInteracting.Value = false;
        host.Run(20);
        Assert.True(camera.IsTracking(near));
        Assert.InRange(Vector3.Distance(new Vector3(10f, 0f, -30f), Eye), 0f, 0.05f);
        // Once the view has eased in, the usual limit holds again: 13 exceeds 12.
        camera.Translate(new Vector3(13f, 0f, 0f));
        Assert.True(camera.IsTrackingFallback);
    }

    /// <summary>
    /// Half a notch in takes 5% off 10, but 3 out gives only 10 / 0.9, not a proportional step; the
    /// last two rows stop at the bounds 6 and 500.
    /// </summary>
    [Theory]
    [InlineData(10f, -0.5f, 9.5f)]
    [InlineData(10f, 3f, 11.111f)]
    [InlineData(6.2f, -1f, 6f)]
    [InlineData(490f, 1f, 500f)]
    public void Zooming_on_a_target_is_relative_and_bounded(float height, float delta, float expected)
    {
        camera.Track(near, height);
        camera.Zoom(delta);

        Assert.Equal(expected, camera.Height, 1e-3f);
    }

    [Fact]
    public void The_free_camera_cannot_leave_the_playing_field()
    {
        camera.StopTracking(preserveCameraPosition: false);
        camera.Translate(new Vector3(0f, -2000f, 0f));

        // The move is cut short at the field's edge, not refused.
        Assert.Equal(new Vector3(0f, -750f, 0f), camera.fallbackTargetTransform.Position);
    }
}
