/*
 * Builds the settings page for controls: a chooser for the input device, the aiming switches, the
 * switches for touch and gamepad, and a legend of what the device does. The chooser and the
 * legends meet in the shared options: each legend listens to currentInputType and shows itself
 * when its own kind is chosen.
 */
namespace Apsis.Content;

internal sealed partial class SettingsScreen
{
    /// <summary>
    /// Drives both the chooser's names and the legends. A kind added here needs an entry in Layouts
    /// too, or Legend throws on the missing key.
    /// </summary>
    private static readonly InputType[] DeviceKinds = [InputType.Touch, InputType.Mouse, InputType.Gamepad];

    /// <summary>What each kind of device does in a level: the glyphs, and the last part of the term.</summary>
    private static readonly Dictionary<InputType, (string Glyphs, string Action)[]> Layouts = new()
    {
        [InputType.Touch] =
        [
            ("Touch_Drag", "Aim"), ("Touch_Tap", "Follow"), ("Touch_Pinch", "Zoom"), ("Touch_Drag", "Pan"),
        ],
        [InputType.Mouse] =
        [
            ("Mouse_Drag", "Aim"), ("Mouse_Left", "Follow"), ("Mouse_Wheel", "Zoom"), ("Key_Shift", "Precision"),
            ("Key_Space", "FastForward"), ("Key_T", "Transmit"), ("Key_X", "Abort"), ("Key_Escape", "Pause"),
        ],
        [InputType.Gamepad] =
        [
            ("Gamepad_LeftStick", "Steer"), ("Gamepad_A", "Launch"), ("Gamepad_DPad", "Adjust"),
            ("Gamepad_RightStick", "Pan"), ("Gamepad_LeftTrigger Gamepad_RightTrigger", "Zoom"),
            ("Gamepad_RightBumper", "FastForward"), ("Gamepad_X", "Abort"), ("Gamepad_Menu", "Pause"),
        ],
    };

    /// <summary>
    /// The chooser appears only when there is a choice: mouse and gamepad together count 2 and show
    /// it, while touch alone counts 1 and does not.
    /// </summary>
    private SceneObject ControlsPage() => Rows(
        devices.When(static present => DeviceKinds.Count(kind => present.HasFlag(kind)) > 1, DeviceChooser()),
        AimSense("Menu/Controls/Launch", options.launchAimPreference),
        AimSense("Menu/Controls/Thruster", options.thrusterAimPreference),
        devices.With(InputType.Touch, Switch(
            "Menu/Controls/LeftHanded",
            options.handednessPreference,
            new BoolToHandednessPreferenceConverter { trueValue = Options.HandednessPreference.Left })),
        devices.With(InputType.Gamepad, Switch("Menu/Controls/Rumble", options.rumble)),
        Column([Rule(), .. DeviceKinds.Select(Legend)]).Padded(28, 6));

    private SceneObject DeviceChooser()
    {
        var chooser = new InputTypeView { generalOptionsManager = options, button = new PressButton() };
        // A click on the row itself steps to the right, just as the right arrow does.
        chooser.button.onClick = chooser.SelectRight;
        var row = ButtonRow("Menu/Controls/Device", chooser.button, out var style);
        var field = Element("Field").Sized(Theme.FieldWidth, RowHeight);
        foreach (var kind in DeviceKinds)
        {
            field.With(chooser.indicators[kind] = style.Tint(Paragraph($"InputType/{kind}"), Theme.Ink));
        }

        chooser.buttons =
        [
            Arrow(Icons.Left, chooser.SelectLeft).Anchored(Anchor.MiddleLeft),
            Arrow(Icons.Right, chooser.SelectRight).Anchored(Anchor.MiddleRight),
        ];
        return row.With(chooser, field.With([.. chooser.buttons]));

        // The arrows are left out of navigation, so the row stays a single stop.
        static SceneObject Arrow(Sprite icon, Action step) =>
            IconButton(icon, step, 48f).Set<Selectable>(arrow => arrow.IsNavigable = false);
    }

    /// <summary>A switch between pulling, on its left, and pushing.</summary>
    private SceneObject AimSense(string term, Options.ObservableAimPreference preference)
    {
        // On means push, so the captions' colours swap with the switch: Pull is marked while it is
        // off and Push while it is on.
        var row = Switch(term, preference, new BoolToAimPreferenceConverter { trueValue = Options.AimPreference.Push });
        var style = row.Require<ControlStyle>();
        var pull = style.Tint(Caption("Menu/Controls/Pull"), Theme.Mark, whenOn: Theme.QuietInk);
        row.With(pull, style.Tint(Caption("Menu/Controls/Push"), Theme.QuietInk, whenOn: Theme.Mark));
        // Both captions are added behind the switch. One step back puts Pull before it, so switch,
        // Pull, Push becomes Pull, switch, Push. This relies on the switch being the row's last
        // child until then.
        pull.Transform.SiblingIndex -= 1;
        return row;
    }

    /// <summary>The controls of one kind of device, shown while that kind is chosen.</summary>
    private SceneObject Legend(InputType kind)
    {
        var legend = Grid(2, new Vector2(Width / 2f - 40f, 44f), [.. Layouts[kind].Select(Entry)])
            .Set<GridLayoutGroup>(grid => grid.Spacing = new Vector2(Theme.Gap, 0f)).Inactive();
        // The test is for equality, not for a flag, so a combined value would show no legend.
        options.currentInputType.OnValueChanged += chosen => legend.SetActive(chosen == kind);
        return legend;

        // Glyphs may hold several names parted by spaces. "Gamepad_LeftTrigger
        // Gamepad_RightTrigger" becomes two sprite tags side by side, in front of one caption.
        static SceneObject Entry((string Glyphs, string Action) entry) => Element(
            entry.Action,
            Label(Theme.Caption with { Color = Theme.Text }).Anchored(Anchor.MiddleLeft)
                .Saying(string.Concat(entry.Glyphs.Split(' ').Select(glyph => $"<sprite name=\"{glyph}\">"))),
            Caption($"Menu/Controls/Action/{entry.Action}").Anchored(Anchor.MiddleLeft, 96f));
    }
}
