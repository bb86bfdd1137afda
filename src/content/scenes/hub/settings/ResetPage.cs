/*
 * Fills a dialog with two hold buttons around a ring that shows the countdown. Both buttons report
 * presses and releases to one ResetSaveDataMenu, whose activable runs the caller's onErased. Each
 * button can also be worked by a key or a gamepad bumper.
 */
namespace Apsis.Content;

/// <summary>Erases the player's progress. It takes two hands, so that it cannot happen by accident.</summary>
internal static class ResetPage
{
    private const float GaugeSize = 150f;

    public static Dialog Fill(Dialog dialog, Action onErased)
    {
        // The caller's action is set first and the handler that disables the menu is added below,
        // so onErased runs before the menu stops.
        var (erased, devices) = (new ActivableEvent { onActivate = onErased }, new DeviceFilter());
        var menu = new ResetSaveDataMenu { activable = erased, countdownTime = 2f, enableDelete = true };
        var gauge = Gauge(GaugeSize, Theme.Alert, 6f).Exposing(out Image progress);
        // The menu reports what remains, while the ring shows what is done: 0.25 remaining fills
        // it to 0.75.
        menu.fill.OnValueChanged += remaining => progress.FillAmount = 1f - remaining;

        // The ring stays closed while the screen fades.
        erased.onActivate += () => menu.Enabled = false;

        var left = new PressButton { onPress = menu.PressLeft, onRelease = menu.ReleaseLeft };
        var right = new PressButton { onPress = menu.PressRight, onRelease = menu.ReleaseRight };
        return dialog.Showing(
            menu,
            erased,
            devices,
            Heading("Menu/Options/Reset"),
            Flourish().Colored(Theme.Alert),
            Paragraph("Menu/Reset/Warning").Wide(860f),
            Gap(),
            Row(
                Hand(left, Key.F, GamepadControl.LeftBumper),
                Ring(GaugeSize, Theme.Line).With(gauge, Icon(Icons.Delete, 56f).Colored(Theme.Alert)),
                Hand(right, Key.J, GamepadControl.RightBumper)).Spaced(64f),
            Gap(24f),
            devices.For(InputType.Touch, Instructions(InputType.Touch)),
            devices.For(InputType.Mouse, Instructions(InputType.Mouse)),
            devices.For(InputType.Gamepad, Instructions(InputType.Gamepad)));
    }

    /// <summary>
    /// The device's enum name is the last part of the term, as in Menu/Reset/Hold/Touch, so
    /// renaming a member would break the lookup.
    /// </summary>
    private static SceneObject Instructions(InputType device) => Caption($"Menu/Reset/Hold/{device}").Wide(860f);

    private static SceneObject Hand(PressButton press, Key key, GamepadControl bumper)
    {
        var button = IconButton(Icons.Touch, press, 116f).Named($"{bumper}").Silent();
        // The gamepad reaches this button through its bumper, so menu navigation passes it by.
        press.IsNavigable = false;
        return button.With(
            new KeyBoundPressButton { key = key },
            new GamepadBoundPressButton { gamepadControlType = bumper },
            Label(Theme.Body).With(new InputHint { key = key, gamepadGlyph = $"{bumper}" })
                .Anchored(Anchor.LowerCenter, 0f, -48f));
    }
}
