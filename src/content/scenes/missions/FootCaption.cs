namespace Apsis.Content;

/// <summary>What stands below and above the round buttons at the foot of the level select.</summary>
internal static class FootCaption
{
    public static SceneObject Build() =>
        Label(Theme.Overline with { Tracking = 0.1f }).Named("Caption").Shrinking()
            .Set<Label>(label => label.Wrap = false).Sized(360f, 30f).Anchored(Anchor.LowerCenter, 0f, -44f);

    public static SceneObject Hint(Key key, string gamepadGlyph) =>
        Label(Theme.Caption).With(new InputHint { key = key, gamepadGlyph = gamepadGlyph })
            .Anchored(Anchor.UpperCenter, 0f, -48f);
}
