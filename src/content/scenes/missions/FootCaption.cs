namespace Apsis.Content;

/// <summary>The words beside a round button at the foot of the level select, and its shortcut beneath them.</summary>
internal static class FootCaption
{
    private const float Width = 420f;

    public static SceneObject Words(Anchor side) =>
        Beside(Label(Theme.Overline with { Tracking = 0.12f }).Named("Caption"), side, 20f);

    public static SceneObject Hint(Anchor side, Key key, string gamepadGlyph) =>
        Beside(Label(Theme.Caption).With(new InputHint { key = key, gamepadGlyph = gamepadGlyph }), side, -18f);

    private static SceneObject Beside(SceneObject label, Anchor side, float height) =>
        label.Shrinking().Set<Label>(text => text.Wrap = false).Sized(Width, 40f)
            .Aligned(side == Anchor.MiddleLeft ? Anchor.MiddleRight : Anchor.MiddleLeft)
            .Anchored(side, -Width - 24f, height);
}
