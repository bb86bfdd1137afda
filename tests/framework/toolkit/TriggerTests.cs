/*
 * Drives triggers and event adapters with simulated gamepads, keys, delays and published events,
 * and compares the calls they report. Device state is set through InputFeed or the host, and a
 * step of the host then lets the triggers see it. A held button reports on many frames, so the
 * button tests compare distinct calls.
 */
namespace Apsis.Framework.Tests;

public sealed class TriggerTests : ToolkitTest
{
    [Fact]
    public void Device_kinds_are_announced_as_gamepads_come_and_go()
    {
        var hints = new ActivableEvent();
        SceneObject.Create("Hints", hints, new ActivateOnInputTypePresent { targets = [hints] });
        var gamepad = Host.AttachGamepad();
        Assert.Equal((InputType.Mouse | InputType.Gamepad, true), (InputHelper.CurrentInputTypes, hints.IsActive));

        InputFeed.DetachGamepad(gamepad);
        Host.Step();
        Assert.Equal((InputType.Mouse, false), (InputHelper.CurrentInputTypes, hints.IsActive));
    }

    /// <summary>
    /// Stick and pad combine as an exclusive or: with both at 1 the result is false.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    public void A_direction_is_the_stick_or_the_pad_but_not_both(float stick, float pad, bool expected)
    {
        var gamepad = Host.AttachGamepad();
        InputFeed.SetLeftStick(gamepad, new Vector2(stick, 0));
        InputFeed.SetControl(gamepad, GamepadControl.DPadUp, pad);
        Host.Step();
        Assert.Equal(expected, InputHelper.IsDirectionPressed);
    }

    /// <summary>
    /// The longest press that still clicks lies between 0.3 and 0.6 s. A covered button reports
    /// hold and release, but neither press nor click.
    /// </summary>
    [Theory]
    [InlineData(0.3, false, "hold press click release")]
    [InlineData(0.6, false, "hold press release")]
    [InlineData(0.3, true, "hold release")]
    public void A_button_clicks_when_released_in_time_and_uncovered(double seconds, bool isCovered, string expected)
    {
        Show(Element(50, 50, ButtonTrigger()), isCovered ? Element(400, 400) : null);
        // With scaled time stopped, the 0.6 s row loses its click only if the press is timed on
        // unscaled time.
        Time.Scale = 0f;
        Host.Press(GamepadControl.Action1, seconds);
        Assert.Equal(expected, string.Join(' ', Calls.Distinct()));
    }

    [Fact]
    public void A_button_held_on_enable_is_no_press_and_unplugging_releases_it()
    {
        var gamepad = Host.AttachGamepad();
        // The button is down before the trigger exists, so the trigger sees no change from up to
        // down and reports no press.
        InputFeed.SetControl(gamepad, GamepadControl.Action1, 1f);
        Host.Step();
        Show(Element(50, 50, ButtonTrigger()));
        Host.Run(1);
        InputFeed.DetachGamepad(gamepad);
        Host.Step();
        Assert.Equal(["hold", "release"], Calls.Distinct());
    }

    [Fact]
    public void A_key_that_closes_its_own_menu_is_released_once()
    {
        var trigger = new TriggerEventOnKey { keys = [Key.Escape], onRelease = Report("release") };
        // The handler deactivates the trigger's own object while the key is down. Deactivation and
        // the later key-up must together give one release, not two.
        trigger.onPress = () => trigger.SceneObject.SetActive(false);
        Show(trigger);
        Host.Press(Key.Escape, 0.2);
        Assert.Equal(["release"], Calls);
    }

    [Fact]
    public void Invoking_a_delay_again_starts_it_over()
    {
        var delay = new TriggerEventOnDelay { delay = 1f, trigger = Report("due") };
        Show(delay);
        Host.Run(0.5);
        // Restarting at 0.5 s moves the due time from 1 s to 1.5 s, so nothing has been reported
        // at 1.4 s.
        delay.Invoke();
        Host.Run(0.9);
        Assert.Empty(Calls);

        Host.Run(2);
        Assert.Equal(["due"], Calls);
    }

    [Theory]
    [InlineData(DeferringEventAdapter.ApplyChanges.Immediately, 2)]
    [InlineData(DeferringEventAdapter.ApplyChanges.EndOfFrame, 0)]
    [InlineData(DeferringEventAdapter.ApplyChanges.NextFrame, 0)]
    public void A_named_event_is_relayed_while_the_adapter_is_enabled(
        DeferringEventAdapter.ApplyChanges when, int atOnce)
    {
        var adapter = new NotificationEventAdapter { applyChanges = when, @event = Report("heard") };
        adapter.notificationEvent = nameof(InputTypeChangedEvent);
        Show(adapter);
        var source = GlobalEventAggregator.GetEvent<InputTypeChangedEvent>();
        // A collection between subscribing and publishing must not cost the adapter its
        // subscription.
        GC.Collect();
        source.Publish(InputType.Touch);
        source.Publish(InputType.Touch);
        Assert.Equal(atOnce, Calls.Count);

        // The third publish is ignored, but the two deferred before disabling still arrive, so the
        // count is 2 in every mode.
        adapter.Enabled = false;
        source.Publish(InputType.Touch);
        Host.Step(2);
        Assert.Equal(2, Calls.Count);
        Assert.Contains(Host.Logs, entry => entry.Text == "[NotificationEventAdapter] Received payload: Touch");
    }

    [Fact]
    public void An_unknown_event_name_is_an_error()
    {
        Show(new NotificationEventAdapter { notificationEvent = "Eclipse" });
        Assert.Contains("Could not find type 'Eclipse'", Assert.Single(Host.Problems));
    }

    private TriggerEventOnGamepadInput ButtonTrigger() => new()
    {
        gamepadControlTypes = [GamepadControl.Action1],
        validateSortOrder = true,
        onHold = Report("hold"),
        onPress = Report("press"),
        onClick = Report("click"),
        onRelease = Report("release"),
    };
}
