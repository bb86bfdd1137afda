/*
 * Drives press buttons in a headless host and checks the order and timing of what they report.
 * Load attaches recorders for press, release and click, puts the button on a canvas and hands it
 * back; a test then feeds mouse, keys or direct calls, lets time run and compares the two lists.
 * The lists and the host belong to the test instance, which xUnit makes anew for each case, so
 * nothing carries over. Load has to come before any input, because the recorders are attached
 * there.
 */
namespace Apsis.Game.Tests;

public sealed class PressButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];
    private readonly List<double> clickTimes = [];

    private static Vector2 Center => Screen.Size / 2f;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A hold of 0.3 s ends before the first repeat, so the release gives the single click. In a
    /// hold of 1 s, three repeats fall in the second half, and letting go still adds a click of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(0.3, "press release click")]
    [InlineData(1.0, "press click click click release click")]
    public void A_held_button_repeats_after_half_a_second_even_in_a_pause(double seconds, string expected)
    {
        Load(new PressButton { activateOnHold = true });
        // With game time stopped, the repeats can come only from a clock that ignores the scale.
        // For the same reason Load stamps clicks with Time.RealNow.
        Time.Scale = 0f;

        host.PressMouse(Center);
        host.Run(seconds);
        host.ReleaseMouse();
        host.Run(1);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void An_accelerating_button_speeds_up_to_its_final_interval()
    {
        // Clicks land on frames, so a gap may be off by about a frame. Frames of 5 ms keep even
        // two frames of error within the tolerance of 0.011.
        host.FrameTime = 0.005f;
        var button = new AcceleratingPressButton { accelerateOnHold = true, accelerationModifier = 0.25f };
        button.activateOnHold = true;
        Load(button).Press();
        host.Run(4);

        // The first gap is the starting interval of 0.2 s; the last has shrunk to 0.2 times the
        // modifier 0.25, which is 0.05 s.
        Assert.Equal(0.2, clickTimes[1] - clickTimes[0], 0.011);
        Assert.Equal(0.05, clickTimes[^1] - clickTimes[^2], 0.011);
    }

    [Fact]
    public void A_one_click_button_stays_locked_until_it_is_enabled_again()
    {
        var button = Load(new PressButton { preventMulticlick = true });
        host.Click(Center);
        host.Click(Center);
        // This call goes past the pointer, so the lock has to hold for submits as well as for
        // mouse clicks.
        button.HandleSubmit();
        Assert.Single(clickTimes);

        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        host.Click(Center);
        Assert.Equal(2, clickTimes.Count);
    }

    [Fact]
    public void Disabling_a_held_button_releases_it_and_ends_its_repeat()
    {
        var button = Load(new PressButton { activateOnHold = true });
        button.Press();
        button.Enabled = false;
        host.Run(1);

        // There is no click: a release forced by disabling must not count as one, and the second
        // that has passed would have shown any repeat.
        Assert.Equal(["press", "release"], events);
    }

    [Theory]
    [InlineData(0.2, "press click release")]
    [InlineData(0.6, "press release")]
    public void A_bound_key_clicks_only_when_it_is_let_go_quickly(double seconds, string expected)
    {
        Load(new PressButton(), new KeyBoundPressButton { key = Key.Space });
        events.Clear();

        host.Press(Key.Space, seconds);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void Bound_controls_do_not_click_by_themselves_when_the_game_has_just_started()
    {
        var toggle = new Toggle();
        Load(new PressButton(), new KeyBoundPressButton { key = Key.Space });
        SceneObject.Create("Toggle", new RectTransform(), toggle, new GamepadBoundToggle());
        // No input is fed here. A control that took its starting state for a key just let go would
        // click or flip the toggle within this second.
        host.Run(1);

        Assert.Empty(clickTimes);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_covered_button_ignores_its_key_if_asked_to()
    {
        var button = Load(new PressButton(), new KeyBoundPressButton { key = Key.Space, validateSortOrder = true });
        button.Transform.Parent!.SceneObject.With(new SceneObject("Cover", new RectTransform(), new Image()));

        host.Press(Key.Space);

        Assert.DoesNotContain("press", events);
        Assert.Empty(clickTimes);
    }

    [Theory]
    [InlineData(PressButtonState.Hidden, false, "00000000")]
    [InlineData(PressButtonState.Disabled, false, "808080FF")]
    [InlineData(PressButtonState.Enabled, true, "EDEDEDFF")]
    [InlineData(PressButtonState.Selected, true, "66CDAAFF")]
    public void A_state_colours_the_children_and_decides_whether_clicks_land(
        PressButtonState state, bool clicks, string color)
    {
        Load(
            new PressButton(),
            new MultiStateButton().As(out var states),
            new SceneObject("Icon", new RectTransform(), new Image().As(out var icon)),
            new SceneObject("Badge", new RectTransform(), new Image().As(out var badge)).Tagged("Ignore"));

        states.buttonState.Value = state;
        host.Run(0.2);
        host.Click(Center);

        // The click is sent in every state, so Hidden and Disabled have to swallow it.
        Assert.Equal(clicks, clickTimes.Count > 0);
        Assert.Equal(color, icon.Color.ToHexRgba());
        Assert.Equal(Color.White, badge.Color);
    }

    [Fact]
    public void A_highlight_clears_even_if_the_control_was_disabled_under_the_pointer()
    {
        var button = Load(new PressButton(), new HighlightOnHover().As(out var hover));
        host.MoveMouse(Center);
        Assert.True(hover.isHighlighted.Value);

        // From here on leaving must still clear the highlight, while coming back must not set it
        // again.
        button.Interactable = false;
        host.MoveMouse(Vector2.Zero);
        Assert.False(hover.isHighlighted.Value);

        host.MoveMouse(Center);
        Assert.False(hover.isHighlighted.Value);
    }

    private PressButton Load(PressButton button, params ReadOnlySpan<Entity?> parts)
    {
        button.onPress = () => events.Add("press");
        button.onRelease = () => events.Add("release");
        button.AddListener(() => events.Add("click"));
        button.AddListener(() => clickTimes.Add(Time.RealNow));

        var element = new SceneObject("Button", new RectTransform(), new Image(), button).With(parts);
        host.Load(new SceneObject("Canvas", new RectTransform(), new Canvas(), element));
        return button;
    }
}
