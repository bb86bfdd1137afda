namespace Apsis.Platform;

/// <summary>
/// Tells a layout how large its element wants to be. A negative size leaves that to the element's content.
/// </summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The element's weight when spare width is shared out.</summary>
    public float FlexibleWidth { get; set; }

    /// <summary>The element's weight when spare height is shared out.</summary>
    public float FlexibleHeight { get; set; }

    /// <summary>Leaves the element where its own anchors put it.</summary>
    public bool IgnoreLayout { get; set; }
}
