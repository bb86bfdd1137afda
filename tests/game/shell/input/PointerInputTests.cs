namespace Apsis.Game.Tests;

public sealed class PointerInputTests : IDisposable
{
    private readonly Pilot pilot =
        Fixture.Play("""{ "type": "Moon", "position": [4, 1], "objective": "Scan" }""", Fixture.EndlessProbes);

    public PointerInputTests() => pilot.Host.Run(2);

    private GameCamera View => pilot.Level.gameCamera;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void A_finger_launches_as_the_mouse_does()
    {
        pilot.Host.Swipe(Screen.Size / 2f, Screen.Size / 2f + new Vector2(300f, 0f));
        Assert.InRange(Vector2.Angle(Vector2.Left, Pilot.Find<Rocket>().nbody.Velocity.XY), 0f, 1f);
    }

    public enum Away
    {
        /// <summary>Following a smaller body, framed nearer than home is, so home is drawn larger than framed.</summary>
        OnAnotherBody,

        /// <summary>Free, after the camera button, and zoomed out farther.</summary>
        Free,

        /// <summary>Free, in the moment after a loss before the camera sets off home.</summary>
        AfterALoss,

        /// <summary>On its way home after a loss.</summary>
        OnItsWayHome,
    }

    /// <summary>
    /// A press on home wherever the view is, and however far it is zoomed out, aims from there: the view stays where it
    /// is, so that what the player set it to show stays in sight, and the pull gives the power it gives on home framed.
    /// </summary>
    [Theory]
    [InlineData(Away.OnAnotherBody)]
    [InlineData(Away.Free)]
    [InlineData(Away.AfterALoss)]
    [InlineData(Away.OnItsWayHome)]
    public void A_drag_from_home_aims_from_a_view_that_was_elsewhere_and_leaves_it_there(Away away)
    {
        View.camera.GetScreenProfile(pilot.Level.home, out _, out var framed);
        var moon = Pilot.FindBody(BodyType.Moon);
        InputFeed.MoveMouse(Screen.Size / 2f);
        switch (away)
        {
            case Away.OnAnotherBody:
                pilot.Host.Click(ScreenPoint(moon.Transform.Position));
                pilot.Host.Run(2);
                Assert.True(View.IsTracking(moon));
                break;
            case Away.Free:
                ZoomOut(4);
                pilot.Click(Pilot.Find<CameraButton>());
                ZoomOut(4);
                Assert.True(View.IsTrackingFallback);
                break;
            default:
                pilot.Launch(0, 20);
                pilot.Host.Run(1.2);
                pilot.Abort();
                pilot.Host.Run(away == Away.AfterALoss ? 0.2 : 1.3);
                Assert.Equal(away == Away.AfterALoss, View.IsTrackingFallback);
                Assert.True(away == Away.AfterALoss || View.IsOnItsWay(pilot.Level.home));
                break;
        }

        // Pressed in the very frame in which home is seen there.
        pilot.Host.Run(0.1);
        View.camera.GetScreenProfile(pilot.Level.home, out var home, out var drawn);
        var eye = View.camera.Transform.Position;
        var slingshot = pilot.Level.slingshot;
        var rockets = World.FindAll<Rocket>();
        InputFeed.MoveMouse(home);
        InputFeed.SetMouseButton(0, true);
        pilot.Host.Step();

        // Half a framed radius's pull beyond the rim, of home as drawn or, if it is drawn smaller, as framed.
        var pulled = home + new Vector2(0f, MathF.Max(drawn, framed) + framed * 0.5f * slingshot.multiplier);
        for (var step = 1; step <= 30; step++)
        {
            pilot.Host.MoveMouse(Vector2.Lerp(home, pulled, step / 30f));
        }

        pilot.Host.Run(1);
        Assert.True(View.IsTracking(pilot.Level.home));
        Assert.Equal(Slingshot.AimState.Aiming, slingshot.aimState.Value);
        Assert.InRange(slingshot.aim.power, 47, 53);
        Assert.InRange(Vector3.Distance(eye, View.camera.Transform.Position), 0f, 0.01f * MathF.Abs(eye.Z));

        // Pulled straight up from home: the probe goes straight down.
        pilot.Host.ReleaseMouse();
        var rocket = Assert.Single(World.FindAll<Rocket>().Except(rockets));
        Assert.InRange(Vector2.Angle(Vector2.Down, rocket.nbody.Velocity.XY), 0f, 2f);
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

        // The view stays as zoomed out and as panned as the player left it, so what they zoomed out to see stays seen. A
        // view still easing after the wheel stays where it is drawn, which is a hair from where it was easing to.
        Assert.InRange(View.Height, 0.999f * height, 1.001f * height);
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

    /// <summary>
    /// While the view follows a probe, home slides across the screen, and a player's press trails it by a moment. A
    /// press where home was drawn a fifth of a second ago, which home has since left, still takes home and aims.
    /// </summary>
    [Fact]
    public void A_press_where_a_sliding_home_was_drawn_a_moment_ago_aims_from_it()
    {
        FlyAway(180, 25);
        var home = pilot.Level.home;
        var touch = Pilot.Find<TouchInputManager>();
        View.camera.GetScreenProfile(home, out var seen, out _);
        Assert.InRange(seen.Y, 0f, Screen.Size.Y);
        pilot.Host.Run(0.2);
        View.camera.GetScreenProfile(home, out var now, out var radius);
        Assert.True(Vector2.Distance(seen, now) > MathF.Max(touch.minimumRadius, radius + touch.padding));

        var eye = View.camera.Transform.Position;
        pilot.Host.PressMouse(seen);
        var slingshot = pilot.Level.slingshot;
        Assert.Equal(Slingshot.AimState.Aiming, slingshot.aimState.Value);
        Assert.True(View.IsTracking(home));

        // The pull is measured from home as it was seen when pressed, and the view does not pan: pulled right, aimed left.
        for (var step = 1; step <= 20; step++)
        {
            pilot.Host.MoveMouse(seen + new Vector2(6f * step, 0f));
        }

        Assert.Equal(Slingshot.AimState.Aiming, slingshot.aimState.Value);
        Assert.InRange(Helpers.Mod(slingshot.aim.angle, 360), 265, 275);
        Assert.InRange(Vector3.Distance(eye, View.camera.Transform.Position), 0f, 0.05f * MathF.Abs(eye.Z));
        pilot.Host.ReleaseMouse();
    }

    /// <summary>
    /// For its first second the probe rides its rocket and the stick is not yet shown. A press where the stick comes
    /// is the player reaching for it: it does not pan the view, and the stick takes it up as it shows.
    /// </summary>
    [Fact]
    public void A_press_held_before_the_stick_shows_steers_once_it_does_and_never_pans()
    {
        var joystick = Pilot.Find<JoystickControl>();
        pilot.Launch(-90, 40);
        Assert.False(joystick.joystickAssembly.IsActive);
        var knob = Pilot.CenterOf(joystick.joystick);
        InputFeed.MoveMouse(knob);
        InputFeed.SetMouseButton(0, true);
        pilot.Host.Step();
        for (var step = 1; step <= 10; step++)
        {
            pilot.Host.MoveMouse(knob + new Vector2(0f, 8f * step));
        }

        Assert.True(pilot.WaitUntil(() => pilot.Probe is not null, timeout: 5));
        pilot.Host.Run(0.2);
        var probe = pilot.Probe!;
        Assert.True(joystick.joystickAssembly.IsActive);
        Assert.InRange(Vector2.Distance(View.camera.Transform.Position.XY, probe.Transform.Position.XY), 0f, 0.5f);
        Assert.True(probe.Fuel < 4f);
        pilot.Host.ReleaseMouse();
    }

    /// <summary>
    /// Launches, waits for the view to follow the probe, and holds fast-forward, which a player does on a long way out.
    /// </summary>
    private void FlyAway(int angle, int power)
    {
        pilot.Launch(angle, power);
        Assert.True(pilot.WaitUntil(() => pilot.Probe is not null, timeout: 5));
        InputFeed.SetKey(Key.Space, true);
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

    private void ZoomOut(int notches)
    {
        for (var notch = 0; notch < notches; notch++)
        {
            InputFeed.Scroll(Vector2.Down);
            pilot.Host.Step();
        }

        pilot.Host.Run(2);
    }

    private Vector2 ScreenPoint(Vector3 position) => View.camera.WorldToScreenPoint(position).XY;
}
