namespace Apsis.Platform.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_or_tap_within_one_frame_is_not_lost()
    {
        InputFeed.MoveMouse(new Vector2(10f, 20f));
        InputFeed.SetMouseButton(0, true);
        InputFeed.MoveMouse(new Vector2(300f, 20f));
        InputFeed.SetMouseButton(0, false);
        InputFeed.BeginTouch(7, Vector2.One);
        InputFeed.EndTouch(7);

        host.Step();
        Assert.Equal((true, 10f), (Input.Mouse().WasPressed, Input.MousePosition.X));
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);
        host.Step();
        Assert.Equal((true, 300f), (Input.Mouse().WasReleased, Input.MousePosition.X));
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
        host.Step();
        Assert.Equal((default(ControlState), 0), (Input.Mouse(), Input.Touches.Length));
    }

    /// <summary>
    /// A release seen by one frame and a press made during the next, long one: the press is dated to that long frame's
    /// start, the earliest it can have come, and the release to the latest, so the gap between them is not overstated.
    /// </summary>
    [Fact]
    public void A_key_dates_its_press_and_release_so_that_a_long_frame_does_not_widen_the_gap_between_them()
    {
        host.Press(Key.X);
        var released = Time.RealNow;
        Assert.Equal(released, Input.KeyChangedAt(Key.X));

        host.FrameTime = 1.5f;
        InputFeed.SetKey(Key.X, true);
        host.Step();
        Assert.True(Input.WasPressed(Key.X));
        Assert.Equal(released, Input.KeyChangedAt(Key.X));

        // Both ends of a tap within one frame, seen a frame apart.
        host.FrameTime = 0.1f;
        host.Step();
        var start = Time.RealNow;
        InputFeed.SetKey(Key.X, false);
        InputFeed.SetKey(Key.X, true);
        host.Step();
        Assert.Equal((true, start + 0.1f), (Input.WasReleased(Key.X), Input.KeyChangedAt(Key.X)));
        host.Step();
        Assert.Equal((true, start), (Input.WasPressed(Key.X), Input.KeyChangedAt(Key.X)));
    }

    [Fact]
    public void Losing_focus_lets_go_of_everything()
    {
        InputFeed.SetKey(Key.Space, true);
        InputFeed.BeginTouch(0, Vector2.One);
        host.PressMouse(Vector2.One);

        InputFeed.SetFocus(false);
        host.Step();
        Assert.True(Input.WasReleased(Key.Space) && Input.Mouse().WasReleased && Input.Touches[0].IsOver);
    }

    [Fact]
    public void The_gamepad_in_use_is_the_active_one_until_it_is_unplugged()
    {
        var (first, second) = (host.AttachGamepad(), host.AttachGamepad());
        InputFeed.SetLeftStick(second, new Vector2(0.1f, 0f));
        InputFeed.SetControl(first, GamepadControl.Action1, 1f);
        host.Step();
        Assert.Equal((first, Vector2.Zero), (Input.Gamepad, second.LeftStick));

        InputFeed.DetachGamepad(first);
        host.Step();
        Assert.Equal((second, false), (Input.Gamepad, Input.Control(GamepadControl.Action1).IsPressed));
    }
}
