namespace Apsis.Content;

/// <summary>The widgets that the level's HUD and panels share.</summary>
internal static class HudKit
{
    /// <summary>The room that a button and its caption take in a row.</summary>
    public const float SlotWidth = 148f;

    public const float CaptionHeight = 38f;

    private static readonly TextStyle CaptionStyle = Theme.Overline with { Tracking = 0.1f };

    /// <summary>A button that the arrow keys pass by, as they belong to the aim while a level is played.</summary>
    public static SceneObject SmallButton(Sprite icon, PressButton press, float size = 76f)
    {
        var button = IconButton(icon, press, size);
        press.IsNavigable = false;
        return button;
    }

    /// <summary>A flight control, named below and with its key or gamepad button shown above.</summary>
    /// <param name="keyBinding">What works the control from its key, where that is more than a press of it.</param>
    public static SceneObject ActionButton(
        Sprite icon, string? term, PressButton press, Key key, string gamepadGlyph, Component? keyBinding = null)
    {
        var hint = Label(Theme.Caption).With(new InputHint { key = key, gamepadGlyph = gamepadGlyph });
        var shield = GlareShield.Build(Image.Round, hint.Require<Label>()).AsCaption(SlotWidth + 6f);
        var button = SmallButton(icon, press, Theme.IconButtonSize).With(shield).Captioned(term, SlotWidth);
        button = keyBinding is null ? button.OnKey(key) : button.With(keyBinding);
        button.Require<ControlStyle>().Tint(hint, Theme.QuietInk);
        return button.With(hint.Anchored(Anchor.UpperCenter, 0f, -42f));
    }

    /// <summary>One of the round buttons at the foot of a panel.</summary>
    public static SceneObject PanelButton(Sprite icon, string term, PressButton press, bool isPrimary = false) =>
        IconButton(icon, press, Theme.IconButtonSize, isPrimary).Captioned(term, 210f);

    /// <summary>
    /// Lays a panel's buttons out from left to right. A gamepad picks the outer two by their sides, and one between
    /// them by pointing down.
    /// </summary>
    public static SceneObject ButtonBar(PressButton preferred, params SceneObject[] buttons)
    {
        var navigation = new MenuGamepadInputManager { defaultPressButton = preferred, validateSortOrder = true };
        foreach (var (index, button) in buttons.Index())
        {
            navigation.selectRanges[button.Require<PressButton>()] =
                index == 0 ? new Range(-135f, -1f)
                : index == buttons.Length - 1 ? new Range(1f, 135f)
                : new Range(-135f, 135f);
        }

        return Row(navigation).With(buttons).Spaced(130f).Aligned(Anchor.UpperCenter)
            .Tall(Theme.IconButtonSize + CaptionHeight);
    }

    public static SceneObject Objectives(GameStateManager game) =>
        Paragraph().Colored(Theme.Accent).Exposing(out Label label)
            .With(new ObjectiveSummaryLabel { gameStateManager = game, label = label, incompleteColor = Theme.Muted });

    /// <summary>Shows an observable text on a label.</summary>
    public static SceneObject Showing(this SceneObject label, ObservableString text) =>
        label.With(new BindableRichText().As(out var bound), new Binder(new Binding(text, bound.content)));

    private static SceneObject Captioned(this SceneObject button, string? term, float width)
    {
        var caption = Label(CaptionStyle, term).Named("Caption").Shrinking().Set<Label>(label => label.Wrap = false);
        return button.With(button.Require<ControlStyle>().Tint(caption, Theme.QuietInk).AsCaption(width));
    }

    private static SceneObject AsCaption(this SceneObject part, float width) =>
        part.Sized(width - 8f, CaptionHeight - 8f).Anchored(Anchor.LowerCenter, 0f, -CaptionHeight);
}
