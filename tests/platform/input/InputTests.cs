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
