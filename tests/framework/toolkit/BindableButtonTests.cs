/*
 * Tests how a button turns pointer presses, holds and submits into clicks, and how its view shows
 * its state. The tests share one button field, whose clicks the constructor routes to Calls; a
 * test sets its options first and then shows it with Show. xUnit builds a new instance for each
 * case, so neither state nor recorded clicks carry over.
 */
namespace Apsis.Framework.Tests;

public sealed class BindableButtonTests : ToolkitTest
{
    private readonly BindableButton button = new();

    public BindableButtonTests() => button.onClicked = Report("click");

    /// <summary>
    /// At 0.4 s the release still counts as a click; at 0.6 s it comes too late, unless holding
    /// repeats, which yields three by 1.05 s. Zero time scale proves that real time is measured.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4, 1)]
    [InlineData(false, 0.6, 0)]
    [InlineData(true, 0.4, 1)]
    [InlineData(true, 1.05, 3)]
    public void A_short_press_clicks_and_a_hold_repeats_even_in_a_pause(bool repeats, double seconds, int clicks)
    {
        button.activateOnHold = repeats;
        Show(Element(100, 100, button));
        Time.Scale = 0f;
        Host.PressMouse(Middle);
        Host.Run(seconds);
        Assert.Equal(ButtonState.Pressed, button.state.Value);

        Host.ReleaseMouse();
        // The extra second would reveal repeats that go on after the release.
        Host.Run(1);
        Assert.Equal(clicks, Calls.Count);
    }

    [Fact]
    public void Disabling_a_held_button_ends_its_clicks()
    {
        button.activateOnHold = true;
        Show(Element(100, 100, button));
        Host.PressMouse(Middle);
        button.Disable();
        Host.Run(1);
        Host.ReleaseMouse();
        Host.Click(Middle);
        button.OnSubmit();

        Assert.Empty(Calls);
        Assert.Equal((ButtonState.Disabled, false), (button.state.Value, button.Interactable));
    }

    [Fact]
    public void Hovering_takes_the_selection_and_a_one_time_button_submits_once()
    {
        Show(Element(100, 100, button, new DisableBindableButtonOnClick()));
        Host.MoveMouse(Middle);
        Assert.Same(button.SceneObject, EventSystem.Selected);

        button.HandleSubmit();
        // The first submit disables the button through the added component, so this one must be
        // dropped.
        button.HandleSubmit();
        Assert.Equal(["click"], Calls);
    }

    [Fact]
    public void An_unsupported_override_changes_nothing()
    {
        button.supportedStates &= ~ButtonState.Hidden;
        Show(Element(100, 100, button, new BindableButtonView { bindAutomatically = true }));
        button.Hide();
        Host.Click(Middle);
        // Moving the pointer off clears the hover left by the click, so the state can be compared
        // with plain Enabled.
        Host.MoveMouse(Vector2.Zero);
        Assert.Equal(ButtonState.Enabled, button.state.Value);
    }

    [Fact]
    public void The_view_fades_all_but_ignored_graphics()
    {
        var badge = Element(10, 10).Tagged(Constants.Tags.Ignore);
        Show(Element(100, 100, button, new BindableButtonView { bindAutomatically = true }, badge));
        Time.Scale = 0f;
        button.Hide();
        // Straight after Hide the fade has barely begun; an instant switch to 0 would fail here.
        Assert.InRange(button.Require<Image>().Color.A, 0.5f, 1f);

        Host.Run(0.15);
        Assert.Equal((0f, 1f), (button.Require<Image>().Color.A, badge.Require<Image>().Color.A));
    }
}
