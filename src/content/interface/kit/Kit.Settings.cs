/*
 * Builds the controls that set a value: switches, sliders, dropdowns, tabs, choices, text inputs
 * and a joystick. Toggle, Slider and Dropdown pass their control to Setting, which puts it on a
 * whole ListEntry row and hands back the row's ControlStyle. Parts are then tinted through that
 * style, which recolours them as the control's look changes, so the control has to be placed
 * before its parts can be dressed. Joystick has no style and keeps fixed colours.
 */
namespace Apsis.Content;

// The control of a setting sits on its whole row, so that the row is what is pointed at, pressed and highlighted.
public static partial class Kit
{
    /// <summary>A row with a switch.</summary>
    public static SceneObject Toggle(string term, Action<bool>? onChanged = null, bool isOn = false)
    {
        var row = Setting(term, new Toggle { IsOn = isOn, onValueChanged = onChanged }, out var style);
        // ControlStyle picks the whenOn colours only while its control is a Toggle that is on.
        var knob = style.Tint(Disc(24f, Theme.Text), Theme.QuietInk, whenOn: Theme.InkOnMark);
        style.Knob = knob.RectTransform;
        var track = style.Tint(Box(Theme.Accent, Image.Round), Theme.Unseen, whenOn: Theme.Mark).Sized(76f, 40f);
        // The style moves the knob's anchor from 0 to 1 across Travel, not across the track. With
        // 20 cut from each end of 76, its centre runs from 20 to 56, so a knob 24 wide keeps 8
        // clear at both ends.
        return row.With(track.With(
            style.Tint(Border(Image.Round), Theme.Outline, whenOn: Theme.Unseen).Filling(),
            Element("Travel", knob).Filling(20f, 20f, 0f, 0f)));
    }

    /// <summary>A row with a slider from 0 to 1.</summary>
    public static SceneObject Slider(string term, Action<float>? onChanged = null, float value = 0f)
    {
        var slider = new Slider { Value = value, onValueChanged = onChanged };
        var row = Setting(term, slider, out var style);
        var fill = style.Tint(Box(Theme.Accent, Image.Round), Theme.Mark).Filling();
        var handle = style.Tint(Disc(28f, Theme.Text), Theme.Ink);
        (slider.FillRect, slider.HandleRect) = (fill.RectTransform, handle.RectTransform);
        // The inset of 14 is half the handle's 28, so the handle stays inside the field at 0 and
        // at 1.
        var track = Box(Theme.Text.WithAlpha(0.18f), Image.Round).Tall(4f).Spanning(14f).With(fill, handle);
        return row.With(Element("Field", track).Sized(Theme.FieldWidth, Theme.ControlHeight));
    }

    /// <summary>A row with a list to choose from.</summary>
    public static SceneObject Dropdown(
        string term, Action<int>? onChanged = null, params IEnumerable<DropdownOption> options)
    {
        // Caption and icon are made ahead of the dropdown, which refers to their components, but
        // are tinted only once Setting has supplied the style.
        var caption = Words(Theme.Body, null).Aligned(Anchor.MiddleLeft);
        var icon = Icon(null, 28f);
        var dropdown = new Dropdown
        {
            ListTemplate = new Template(OptionList),
            ItemTemplate = new Template(OptionRow),
            Caption = caption.Require<Label>(),
            CaptionIcon = icon.Require<Image>(),
            Options = [.. options],
            onValueChanged = onChanged,
        };
        var row = Setting(term, dropdown, out var style);
        var field = Row(
            style.Tint(Border(Theme.ControlRadius), Theme.Outline).Filling(),
            style.Tint(caption, Theme.Ink),
            style.Tint(icon, Theme.QuietInk),
            style.Tint(Icon(Icons.Down, 28f), Theme.Ink));
        return row.With(field.Padded(22, 0).Spaced(Theme.SmallGap).Sized(Theme.FieldWidth, 60f));
    }

    /// <summary>
    /// One of a row of headings, of which the chosen one is underlined, and is the one that the keyboard starts from.
    /// </summary>
    public static SceneObject Tab(string term, ToggleGroup group, bool isOn = false)
    {
        var tab = new Toggle { IsOn = isOn, Group = group, IsDefault = isOn };
        // The constructor covers the starting state; this keeps the keyboard's starting point on
        // the chosen tab as the choice moves.
        tab.onValueChanged += on => tab.IsDefault = on;
        return Control(term, tab, out var style).Sized(240f, Theme.ControlHeight).With(
            style.Tint(Words(Theme.Action, term), Theme.QuietInk, whenOn: Theme.Ink).Filling(Theme.SmallGap),
            style.Tint(Box(Theme.Accent), Theme.Band, whenOn: Theme.Mark)
                .Tall(4f).Anchored(Anchor.LowerCenter).Spanning());
    }

    /// <summary>One of a set of pills, of which the chosen one is outlined in the accent and ticked.</summary>
    public static SceneObject Choice(string? term, ToggleGroup? group, bool isOn = false)
    {
        var choice = Button(term, new Toggle { IsOn = isOn, Group = group }).Exposing(out ControlStyle style);
        var tick =
            style.Tint(Icon(Icons.Check, 30f), Theme.Unseen, whenOn: Theme.Mark).Anchored(Anchor.MiddleLeft, 24f);
        // Button always gives its style a face. Placed there, the tick sinks with the rest of the
        // pill when pressed.
        style.Face!.SceneObject.With(tick);
        return choice;
    }

    /// <summary>One line to type into.</summary>
    public static SceneObject TextInput(Action<string>? onEndEdit = null)
    {
        var text = Label(Theme.Body).Aligned(Anchor.MiddleLeft).Filling(22f, 22f, 0f, 0f).Exposing(out Label label);
        // Text longer than the field runs on in one line, and the RectMask around it cuts off the
        // overflow.
        label.Wrap = false;
        return Control("Input", new InputField { Label = label, onEndEdit = onEndEdit }, out var style)
            .Sized(Theme.SettingWidth, 60f)
            .With(
                style.Tint(Border(Theme.ControlRadius), Theme.Outline).Filling(),
                Element("Line", new RectMask(), text).Filling());
    }

    /// <summary>A knob in a ring, pulled by a finger or the mouse.</summary>
    public static SceneObject Joystick(Action<Vector2>? onMove = null, float size = 260f)
    {
        // The knob's radius, 0.17 of the size, and the range of 0.33 add up to the ring's radius
        // of 0.5. At 260 that is 44.2 + 85.8 = 130, so a knob pulled by the full range just
        // touches the ring.
        var knob = Disc(size * 0.34f, Theme.Text.WithAlpha(0.16f)).With(Ring(size * 0.34f, Theme.Text, 3f));
        return Element(
            "Joystick",
            HitArea(),
            new TouchJoystick { Knob = knob.RectTransform, Range = size * 0.33f, onMove = onMove },
            Disc(size, Theme.Plate.Normal),
            Ring(size, Theme.Outline.Normal),
            knob).Sized(size);
    }

    /// <summary>
    /// The term both names the row and labels it. The label is added first, so what callers add
    /// afterwards follows it in the row. Control adds a click sound and gamepad highlight only to a
    /// PressButton; other rows need Highlightable for the highlight.
    /// </summary>
    private static SceneObject Setting(string term, Selectable control, out ControlStyle style) =>
        ListEntry(term, control).Exposing(out style).With(
            style.Tint(Words(Theme.Body, term), Theme.Ink).Aligned(Anchor.MiddleLeft));

    private static SceneObject OptionList()
    {
        var list = ScrollList().Wide(Theme.FieldWidth).Anchored(Anchor.LowerRight, 28f).Exposing(out ScrollView view);
        // With the pivot at its top right corner, the list hangs down from its anchor.
        list.RectTransform.Pivot = Vector2.One;
        // Replaces the margins set by ScrollList, which left room only for the scroll bar.
        view.Viewport.SceneObject.Filling(8f);
        // The list's own image is its clear hit area; colouring it makes a background that still
        // takes pointers.
        return list.Set<Image>(image => (image.Color, image.CornerRadius) = (Theme.RaisedSurface, Theme.ControlRadius))
            .With(Border(Theme.ControlRadius).Filling());
    }

    /// <summary>
    /// The item is the control of the whole row, so an option can be pressed anywhere along it. Its
    /// label and icon start without content.
    /// </summary>
    private static SceneObject OptionRow()
    {
        var text = Words(Theme.Body, null).Aligned(Anchor.MiddleLeft);
        var icon = Icon(null, 28f);
        var item = new DropdownItem { Label = text.Require<Label>(), Icon = icon.Require<Image>() };
        return ListEntry("Option", item).Tall(60f).Padded(18, 0).Exposing(out ControlStyle style)
            .With(style.Tint(text, Theme.Ink, whenOn: Theme.Mark), style.Tint(icon, Theme.QuietInk));
    }
}
