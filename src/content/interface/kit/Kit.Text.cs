namespace Apsis.Content;

public static partial class Kit
{
    /// <summary>
    /// A label that follows a term through changes of language; without a term, one for code to fill.
    /// </summary>
    public static SceneObject Label(TextStyle style, string? term = null) =>
        Element(term ?? "Label", style.MakeLabel(), term is null ? null : new LocalizedText(term), new SizeFitter());

    /// <inheritdoc cref="Label"/>
    public static SceneObject Title(string? term = null) => Label(Theme.Title, term);

    /// <inheritdoc cref="Label"/>
    public static SceneObject Heading(string? term = null) => Label(Theme.Heading, term);

    /// <inheritdoc cref="Label"/>
    public static SceneObject Overline(string? term = null) => Label(Theme.Overline, term);

    /// <inheritdoc cref="Label"/>
    public static SceneObject Paragraph(string? term = null) => Label(Theme.Body, term);

    /// <inheritdoc cref="Label"/>
    public static SceneObject Caption(string? term = null) => Label(Theme.Caption, term);

    /// <summary>A number for code to fill, whose digits hold still as it changes.</summary>
    public static SceneObject Readout(string text = "") => Label(Theme.Readout).Saying(text);

    /// <summary>A panel of labels that eases in when it is activated, and out when it is no longer held.</summary>
    public static SceneObject Card(string name, params ReadOnlySpan<Entity?> parts)
    {
        var panel = Panel(name, parts).Padded(44, 28).Spaced(Theme.SmallGap);
        panel.Require<Image>().RaycastTarget = false;
        return panel.With(new PopupCard { TextItems = panel.GetAllInChildren<Label>(includeInactive: true) });
    }

    /// <summary>The words of a control: they shrink to fit its fixed size, on one line.</summary>
    private static SceneObject Words(TextStyle style, string? term) =>
        Label(style, term).Shrinking().Set<Label>(label => label.Wrap = false).Widening().Growing();
}
