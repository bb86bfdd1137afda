/*
 * Drives buttons, toggles, sliders, lists, text fields, sticks and cards with simulated input and
 * checks the values and callbacks that come out. Each test builds a small scene with Show, feeds
 * mouse, touch, wheel or keys through Host or InputFeed, and lets time pass where a control
 * animates. Callbacks write to locals captured by the test, so order and repeats can be checked as
 * well as final state.
 */
namespace Apsis.Platform.Tests;

public sealed class ControlTests : InterfaceFixture
{
    private static readonly Rect area = new(100, 100, 200, 200);

    /// <summary>
    /// The fade has to run on unscaled time, since Time.Scale is 0 while it plays. The click before
    /// the lock shows that the button works at all.
    /// </summary>
    [Fact]
    public void A_locked_group_disables_its_button_and_fades_it_even_while_paused()
    {
        var (clicks, image, group) = (0, new Image(), new CanvasGroup());
        Show(group, Element(area, image, new Button { TargetGraphic = image, onClick = () => clicks++ }));
        Host.Click(area.Center);

        (group.Interactable, Time.Scale) = (false, 0f);
        Host.Click(area.Center);
        Host.Run(0.5);

        Assert.Equal(1, clicks);
        Assert.Equal(LookColors.Default.Disabled.A, image.Tint.A, 0.001f);
    }

    /// <summary>
    /// Row 1 is disabled and row 2 lies under the last element, so only rows 0 and 3 can be
    /// reached. The first Down selects row 0, the next jumps to 3, the third finds nothing lower
    /// and stays, and Up returns to 0.
    /// </summary>
    [Fact]
    public void Arrow_keys_pass_over_disabled_and_covered_controls_and_enter_clicks()
    {
        var clicked = new List<int>();
        SceneObject Entry(int row) => Solid(
            new(0, 400 - 50 * row, 200, 50),
            new Button { IsNavigable = true, Interactable = row != 1, onClick = () => clicked.Add(row) });
        Show(Entry(0), Entry(1), Entry(2), Entry(3), Solid(new(0, 300, 200, 50)));

        foreach (var key in new[] { Key.Down, Key.Enter, Key.Down, Key.Enter, Key.Down, Key.Up, Key.Enter })
        {
            Host.Press(key);
        }

        Assert.Equal([0, 3, 0], clicked);
    }

    [Fact]
    public void A_group_always_keeps_exactly_one_toggle_on()
    {
        var (group, changes) = (new ToggleGroup(), new List<string>());
        // IsOn is assigned before the callback, so the starting state is not reported.
        var first = new Toggle { Group = group, IsOn = true, onValueChanged = on => changes.Add($"first {on}") };
        var second = new Toggle { Group = group, onValueChanged = on => changes.Add($"second {on}") };
        Show(group, Solid(new(0, 0, 50, 50), first), Solid(area, second));

        Host.Click(area.Center);
        // A second click on the toggle that is on must neither turn it off nor report anything.
        Host.Click(area.Center);

        Assert.Equal(["first False", "second True"], changes);
        Assert.True(second.IsOn);
    }

    /// <summary>
    /// The track spans x 400 to 600, so 450 gives 50 / 200 of 100, which is 25, and 900 is held at
    /// 100. A press at 50 hits the slider's wide element but is far from the track, so the value
    /// stays 60.
    /// </summary>
    [Theory]
    [InlineData(450f, 450f, 25f)]
    [InlineData(450f, 900f, 100f)]
    [InlineData(50f, 50f, 60f)]
    public void A_slider_follows_only_presses_that_begin_near_its_track(float from, float to, float expected)
    {
        var handle = Element(new(0, 0, 10, 10));
        var slider = new Slider { MaxValue = 100, Value = 60, HandleRect = handle.RectTransform };
        Show(Solid(new(0, 0, 640, 40), slider, Element(new(400, 18, 200, 4), handle)));

        Host.Drag(new Vector2(from, 20), new Vector2(to, 20));

        Assert.Equal(expected, slider.Value, 0.01f);
        Assert.Equal(expected / 100f, handle.RectTransform.AnchorMin.X, 0.001f);
    }

    [Fact]
    public void A_flung_list_coasts_and_an_overstretched_one_springs_back()
    {
        var view = ShowList();

        Host.Swipe(new(200, 150), new(200, 250));
        var released = view.VerticalNormalizedPosition;
        Host.Run(4);
        // Position 1 is the top. Dragging 100 of the 1000 units leaves about 0.9, and coasting
        // must then add at least another 0.1.
        Assert.InRange(released, 0.85f, 0.95f);
        Assert.True(view.VerticalNormalizedPosition < released - 0.1f);

        view.VerticalNormalizedPosition = 1f;
        // Pulling down from the top stretches the list past 1 before it springs back.
        Host.Swipe(new(200, 280), new(200, 120));
        Assert.True(view.VerticalNormalizedPosition > 1.01f);
        Host.Run(2);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void The_wheel_moves_a_list_by_its_notches_and_stops_at_the_end()
    {
        var view = ShowList();
        var announced = Vector2.Zero;
        view.onValueChanged = position => announced = position;
        Host.MoveMouse(area.Center);

        InputFeed.Scroll(new Vector2(0, -2));
        Host.Run(1);
        // Two notches move 240 of 1000 units, 120 each; fifty would move 6000, so the list stops
        // at 0.
        Assert.Equal(1f - 240f / 1000f, announced.Y, 0.001f);

        InputFeed.Scroll(new Vector2(0, -50));
        Host.Run(1);
        Assert.Equal(0f, announced.Y, 0.001f);
    }

    [Fact]
    public void An_input_field_edits_at_its_caret_and_reports_on_enter()
    {
        var entered = new List<string>();
        Show(Solid(area, new Label().As(out var label), new InputField { Label = label, onEndEdit = entered.Add }));
        // Nothing is focused yet, so these letters must not reach the field.
        Host.Type("ignored");
        Host.Click(area.Center);

        Host.Type("<b>dxmp");
        // Two steps left put the caret between x and m, so Backspace removes the x and u takes its
        // place.
        Host.Press(Key.Left);
        Host.Press(Key.Left);
        Host.Press(Key.Backspace);
        Host.Type("u");
        Host.Press(Key.Enter);
        // Leaving the field after Enter must not report the text a second time.
        Host.Click(Vector2.Zero);

        Assert.Equal(["<b>dump"], entered);
        // All 7 characters show, so typed tags are not read as markup; otherwise there would be 4.
        Assert.Equal(7, label.CharacterCount);
    }

    /// <summary>
    /// The mouse at 40 of 80 gives 0.5 unreversed. The touch at 95 is beyond the range, so it is
    /// held to length 1 and, being inverted, points down. Each release, and switching off the stick
    /// while it is overridden, reports zero.
    /// </summary>
    [Fact]
    public void A_joystick_reverses_only_the_kind_of_pointer_that_asks_and_ends_at_rest()
    {
        var (values, knob) = (new List<Vector2>(), Element(default));
        var stick =
            new TouchJoystick { Knob = knob.RectTransform, Range = 80, invertTouch = true, onMove = values.Add };
        Show(Solid(area, stick, knob));

        Host.Click(area.Center + new Vector2(40, 0));
        Host.Tap(area.Center + new Vector2(0, 95));
        stick.OverrideValue = Vector2.Left;
        Host.Step();
        stick.SceneObject.SetActive(false);

        Assert.Equal([new(0.5f, 0), Vector2.Zero, Vector2.Down, Vector2.Zero, Vector2.Left, Vector2.Zero], values);
    }

    /// <summary>
    /// A stick that shows up under a press held on a button takes the press; the button is let go with no click, and a
    /// press that went down elsewhere stays where it went down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(150f, 1)]
    public void A_stick_shown_under_a_held_press_takes_it_and_the_button_beneath_gets_no_click(
        float offside, int clicks)
    {
        var (values, knob, clicked) = (new List<Vector2>(), Element(default), 0);
        var stick = new TouchJoystick { Knob = knob.RectTransform, Range = 80, onMove = values.Add };
        var shown = Solid(area, stick, knob);
        shown.SetActive(false);
        Show(Solid(new(0, 0, 500, 500), new Button { onClick = () => clicked++ }), shown);

        // With 150 added, the press lands at x 390, outside the stick's 100 to 300 but still on
        // the button.
        Host.PressMouse(area.Center + new Vector2(40 + offside, 0));
        shown.SetActive(true);
        Host.Step(2);
        Host.ReleaseMouse();
        Host.Step();

        Assert.Equal(clicks, clicked);
        // Distinct ignores a value that is reported again on a later step.
        Assert.Equal(clicks == 0 ? [new(0.5f, 0), Vector2.Zero] : [], values.Distinct());
    }

    [Fact]
    public void A_held_card_stays_until_it_is_let_go_and_can_play_again()
    {
        var closings = 0;
        var card = new PopupCard { Hold = true, onDisabled = () => closings++ };
        Show(Element(area, card));
        Host.Run(10);
        Assert.Equal((PopupCardState.Hold, 0), (card.State, closings));

        card.Hold = false;
        Host.Run(0.5);
        Assert.Equal((false, 1), (card.SceneObject.ActiveSelf, closings));

        card.Play();
        // The card is still fully opaque after 2 seconds and closed after 4, so playing again
        // restarts its whole course.
        Host.Run(2);
        Assert.Equal(1f, card.Require<CanvasGroup>().Alpha);
        Host.Run(2);
        Assert.Equal(2, closings);
    }

    /// <summary>A list that can travel 1000 units, showing its top.</summary>
    private ScrollView ShowList()
    {
        // The top edge is at 200, level with the top of the view, and the 1000 units below zero
        // are the travel.
        var content = Element(new(0, -1000, 200, 1200));
        Show(
            Solid(area, new ScrollView { Content = content.RectTransform, Vertical = true }.As(out var view), content));
        return view;
    }
}
