namespace Apsis.Game.Tests;

public sealed class PointerInputTests : IDisposable
{
    private readonly Pilot pilot = Fixture.Play("""{ "type": "Moon", "position": [4, 1], "objective": "Scan" }""");

    public PointerInputTests() => pilot.Host.Run(2);

    private GameCamera View => pilot.Level.gameCamera;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void A_finger_launches_as_the_mouse_does()
    {
        pilot.Host.Swipe(Screen.Size / 2f, Screen.Size / 2f + new Vector2(300f, 0f));
        Assert.InRange(Vector2.Angle(Vector2.Left, Pilot.Find<Rocket>().nbody.Velocity.XY), 0f, 1f);
    }

    [Fact]
    public void A_drag_from_home_while_another_body_is_followed_brings_the_camera_back_and_aims()
    {
        var moon = Pilot.FindBody(BodyType.Moon);
        pilot.Host.Click(ScreenPoint(moon.Transform.Position));
        Assert.True(View.IsTracking(moon));

        // Pulled straight down from where home was grabbed, however far the view slides home meanwhile.
        var home = ScreenPoint(Vector3.Zero);
        pilot.Host.Drag(home, home + new Vector2(0f, -200f), frames: 60);
        Assert.InRange(Vector2.Angle(Vector2.Up, Pilot.Find<Rocket>().nbody.Velocity.XY), 0f, 2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    public void A_drag_from_home_aims_however_far_the_view_is_zoomed_out(float panned)
    {
        View.camera.GetScreenProfile(pilot.Level.home, out _, out var framed);
        InputFeed.MoveMouse(Screen.Size / 2f);
        for (var notch = 0; notch < 12; notch++)
        {
            InputFeed.Scroll(Vector2.Down);
            pilot.Host.Step();
        }

        View.Translate(new Vector3(panned, 0f, 0f));
        pilot.Host.Run(2);
        View.camera.GetScreenProfile(pilot.Level.home, out var home, out var radius);
        var slingshot = pilot.Level.slingshot;
        Assert.InRange(radius, 0f, framed / 3f);
        var (height, depth) = (View.Height, View.camera.Transform.Position);

        // The pull that gives half power on home as it is first framed gives it here too.
        pilot.Host.PressMouse(home);
        var pulled = home + new Vector2(-framed * (1f + 0.5f * slingshot.multiplier), 0f);
        for (var step = 1; step <= 30; step++)
        {
            pilot.Host.MoveMouse(Vector2.Lerp(home, pulled, step / 30f));
        }

        pilot.Host.Run(0.5);
        Assert.Equal(Slingshot.AimState.Aiming, slingshot.aimState.Value);
        Assert.InRange(slingshot.aim.power, 47, 53);

        // The view stays as zoomed out and as panned as the player left it, so what they zoomed out to see stays seen.
        Assert.Equal(height, View.Height, 3);
        Assert.InRange(Vector3.Distance(depth, View.camera.Transform.Position), 0f, 0.05f * height);

        pilot.Host.ReleaseMouse();
        Assert.InRange(Vector2.Angle(Vector2.Right, Pilot.Find<Rocket>().nbody.Velocity.XY), 0f, 2f);
    }

    /// <summary>A click to follow home, anywhere in its hit circle, when it is zoomed out to a dot.</summary>
    [Fact]
    public void A_click_on_a_home_zoomed_out_to_a_dot_launches_nothing()
    {
        InputFeed.MoveMouse(Screen.Size / 2f);
        for (var notch = 0; notch < 12; notch++)
        {
            InputFeed.Scroll(Vector2.Down);
            pilot.Host.Step();
        }

        pilot.Host.Run(2);
        View.camera.GetScreenProfile(pilot.Level.home, out var home, out var radius);
        var touch = Pilot.Find<TouchInputManager>();
        Assert.InRange(radius, 0f, touch.minimumRadius / 3f);

        // Away from the Moon, near the edge of the hit circle: far off the dot, still on home.
        pilot.Host.Click(home - new Vector2(touch.minimumRadius - 4f, 0f));
        pilot.Host.Run(1);
        Assert.Empty(World.FindAll<Rocket>());
        Assert.True(View.IsTracking(pilot.Level.home));
    }

    [Fact]
    public void A_click_on_a_body_next_to_a_distant_home_follows_that_body()
    {
        pilot.Click(Pilot.Find<CameraButton>());
        InputFeed.MoveMouse(Screen.Size / 2f);
        var moon = Pilot.FindBody(BodyType.Moon);
        while (Vector2.Distance(ScreenPoint(moon.Transform.Position), ScreenPoint(Vector3.Zero)) > 36f)
        {
            InputFeed.Scroll(Vector2.Down);
            pilot.Host.Step();
        }

        // A slow click, long enough for a view that set off home to take the body from under the pointer.
        pilot.Host.PressMouse(ScreenPoint(moon.Transform.Position));
        pilot.Host.Run(0.3);
        Assert.True(View.IsTrackingFallback);
        pilot.Host.ReleaseMouse();
        pilot.Host.Run(1);
        Assert.True(View.IsTracking(moon));
    }

    [Fact]
    public void A_drag_through_empty_space_keeps_the_world_under_the_pointer()
    {
        pilot.Click(Pilot.Find<CameraButton>());
        var grabbed = new Vector3(-3f, 1f, 0f);
        var to = ScreenPoint(grabbed) + new Vector2(200f, -100f);
        pilot.Host.Drag(ScreenPoint(grabbed), to);
        pilot.Host.Run(3);
        Assert.InRange(Vector2.Distance(to, ScreenPoint(grabbed)), 0f, 2f);
    }

    [Fact]
    public void The_wheel_and_a_pinch_zoom_but_not_while_aiming()
    {
        var height = View.Height;
        InputFeed.MoveMouse(Screen.Size / 2f);
        InputFeed.Scroll(Vector2.Down);
        pilot.Host.Step();
        Assert.True(View.Height > height);

        height = View.Height;
        InputFeed.BeginTouch(0, new Vector2(200f, 400f));
        InputFeed.BeginTouch(1, new Vector2(400f, 400f));
        pilot.Host.Step();
        InputFeed.MoveTouch(1, new Vector2(450f, 400f));
        pilot.Host.Step();
        InputFeed.EndTouch(0);
        InputFeed.EndTouch(1);
        pilot.Host.Step();
        Assert.True(View.Height < height);

        pilot.Aim(0, 50);
        height = View.Height;
        InputFeed.Scroll(Vector2.Down);
        pilot.Host.Step();
        Assert.Equal(height, View.Height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_left_handed_layout_applies_only_on_a_touch_screen(bool hasTouch)
    {
        InputFeed.SetPresent(mouse: true, hasTouch);
        pilot.Host.AttachGamepad();
        State.HandednessPreference = Options.HandednessPreference.Left;
        var layout = Pilot.Find<HandednessManager>();
        Assert.All(layout.controlPreferences, group => Assert.All(group.Value, control =>
            Assert.Same(layout.anchors[hasTouch ? Options.Invert(group.Key) : group.Key], control.Parent)));
    }

    private Vector2 ScreenPoint(Vector3 position) => View.camera.WorldToScreenPoint(position).XY;
}
