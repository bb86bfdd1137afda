/*
 * Checks how a menu whose buttons own ranges of angles answers a gamepad: a direction selects a
 * button and Action1 presses it. Each test loads a small scene of its own, with an InputHelper and
 * a MenuGamepadInputManager, into a headless host.
 */
namespace Apsis.Game.Tests;

public sealed class MenuGamepadTests
{
    /// <summary>
    /// The cases fit angles with down at 0, right at 90, left at -90 and up at 180: -135 to 135
    /// takes in down, and -45 to 45 misses up. The bounds may come in either order. A press of 0.3
    /// clicks, one of 0.6 doesn't.
    /// </summary>
    [Theory]
    [InlineData(45f, 135f, GamepadControl.DPadRight, 0.3, true)]
    [InlineData(135f, 45f, GamepadControl.DPadRight, 0.3, true)]
    [InlineData(45f, 135f, GamepadControl.DPadRight, 0.6, false)]
    [InlineData(45f, 135f, GamepadControl.DPadLeft, 0.3, false)]
    [InlineData(-135f, 135f, GamepadControl.DPadDown, 0.3, true)]
    [InlineData(-45f, 45f, GamepadControl.DPadUp, 0.3, false)]
    public void A_flick_into_a_sector_and_a_short_press_click_its_button(
        float min, float max, GamepadControl direction, double held, bool isClicked)
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        var button = new PressButton { onClick = () => clicks++ };
        var menu = new MenuGamepadInputManager { selectRanges = { [button] = new Range(min, max) } };
        host.Load(
            new SceneObject("Input", new InputHelper()),
            Kit.ScreenCanvas("Menu", 0, menu, Kit.Button(null, button)));

        host.Press(direction);
        host.Press(GamepadControl.Action1, held);
        Assert.Equal(isClicked ? 1 : 0, clicks);
    }

    [Fact]
    public void The_default_button_is_let_go_even_if_another_is_selected_during_the_press()
    {
        using var host = new HeadlessHost();
        var (preferred, other) = (new PressButton(), new PressButton());
        var menu = new MenuGamepadInputManager
        {
            defaultPressButton = preferred,
            selectRanges = { [preferred] = new Range(1f, 179f), [other] = new Range(-179f, -1f) },
        };
        var row = Kit.Row(menu, Kit.Button(null, preferred).Exposing(out ControlStyle look), Kit.Button(null, other));
        host.Load(new SceneObject("Input", new InputHelper()), Kit.ScreenCanvas("Menu", 0, row));

        var gamepad = host.AttachGamepad();
        InputFeed.SetControl(gamepad, GamepadControl.Action1, 1f);
        host.Step();
        Assert.True(look.IsHeld);

        // Left selects the other button while Action1 is still down. The release must still reach
        // the default button, whose style look exposes, or it would stay drawn as held.
        host.Press(GamepadControl.DPadLeft);
        InputFeed.SetControl(gamepad, GamepadControl.Action1, 0f);
        host.Step();
        Assert.False(look.IsHeld);
    }
}
