namespace Apsis.Content;

// Each button has an overload that takes the control to dress, for those that repeat, hold or toggle.
public static partial class Kit
{
    /// <summary>An outlined pill. Without a term, its label is for code to fill.</summary>
    public static SceneObject Button(string? term, Action? onClick, Sprite? icon = null) =>
        Button(term, Clickable(onClick), icon);

    public static SceneObject Button(string? term, Selectable control, Sprite? icon = null) =>
        Control(term ?? "Button", control, out var style)
            .With(Face(style, Plate(style, Image.Round), Legend(style, term, icon, Theme.Ink)))
            .Sized(Theme.ButtonWidth, Theme.ControlHeight);

    /// <summary>A solid pill, for the one action that a screen leads to.</summary>
    public static SceneObject PrimaryButton(string? term, Action? onClick, Sprite? icon = null) =>
        PrimaryButton(term, Clickable(onClick), icon);

    public static SceneObject PrimaryButton(string? term, Selectable control, Sprite? icon = null) =>
        Control(term ?? "Button", Leading(control), out var style)
            .With(Face(style, SolidPlate(style), Legend(style, term, icon, Theme.InkOnMark)))
            .Set<Label>(label => label.Weight = FontWeight.SemiBold)
            .Sized(Theme.ButtonWidth, Theme.ControlHeight);

    /// <summary>An icon in a ring, or on a solid disc when it is the screen's main action.</summary>
    public static SceneObject IconButton(
        Sprite icon, Action? onClick, float size = Theme.IconButtonSize, bool isPrimary = false) =>
        IconButton(icon, Clickable(onClick), size, isPrimary);

    public static SceneObject IconButton(
        Sprite icon, Selectable control, float size = Theme.IconButtonSize, bool isPrimary = false)
    {
        var button = Control(icon.Name, isPrimary ? Leading(control) : control, out var style).Sized(size);
        var symbol = isPrimary
            ? style.Tint(Icon(icon, size * 0.46f), Theme.InkOnMark)
            : style.Tint(Icon(icon, size * 0.46f), Theme.Ink, whenOn: Theme.Mark);
        return button.With(
            Face(style, isPrimary ? SolidPlate(style) : Plate(style, Image.Round), symbol.Named("Icon")));
    }

    /// <summary>
    /// A row of a list or of settings, which lights up as a whole. Its parts are laid out from the left.
    /// </summary>
    public static SceneObject ListEntry(string name, Selectable control, params ReadOnlySpan<Entity?> parts) =>
        Control(name, control, out var style).Sized(Theme.SettingWidth, Theme.ControlHeight).With(
            new StackLayout { Spacing = Theme.Gap, Padding = new Padding(28, 0), ChildAlignment = Anchor.MiddleLeft },
            style.Tint(Box(Theme.Accent, Theme.ControlRadius), Theme.Band).Filling(),
            style.Tint(Box(Theme.Accent, Image.Round), Theme.Pointer).Sized(4f, 32f).Anchored(Anchor.MiddleLeft))
            .With(parts);

    /// <summary>An invisible control to dress by hand, by having its style tint the parts that are added.</summary>
    public static SceneObject Control(string name, Selectable control, out ControlStyle style)
    {
        control.IsNavigable = true;
        var element = Element(name, HitArea(), control, style = new ControlStyle());
        return control is PressButton button ? WirePresses(element, button, style) : element;
    }

    private static Selectable Clickable(Action? onClick) => new PressButton { onClick = onClick };

    /// <summary>A control drawn solid is the one that the keyboard starts from.</summary>
    private static Selectable Leading(Selectable control)
    {
        control.IsDefault = true;
        return control;
    }

    private static SceneObject Face(ControlStyle style, params ReadOnlySpan<Entity?> parts)
    {
        var face = Element("Face", parts).Filling();
        style.Face = face.Transform;
        return face;
    }

    private static SceneObject Plate(ControlStyle style, float cornerRadius) =>
        style.Tint(Box(Theme.Space, cornerRadius), Theme.Plate).Filling()
            .With(style.Tint(Border(cornerRadius), Theme.Outline, whenOn: Theme.Mark).Filling());

    private static SceneObject SolidPlate(ControlStyle style) =>
        style.Tint(Box(Theme.Accent, Image.Round), Theme.Mark).Filling()
            .With(style.Tint(Border(Image.Round), Theme.Pointer).Filling(-8f));

    /// <summary>The words stay centred on the button whether or not an icon stands at its left.</summary>
    private static SceneObject Legend(ControlStyle style, string? term, Sprite? icon, LookColors ink)
    {
        var margin = icon is null ? 28f : 76f;
        return Element(
            "Legend",
            icon is null ? null : style.Tint(Icon(icon, 34f), ink).Anchored(Anchor.MiddleLeft, 28f),
            style.Tint(Words(Theme.Action, term), ink).Filling(margin, margin, 0f, 0f)).Filling();
    }
}
