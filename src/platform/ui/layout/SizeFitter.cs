namespace Apsis.Platform;

/// <summary>
/// Gives its element the size that its content wants, unless its anchors or a layout group decide that.
/// </summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitWidth { get; set; } = true;

    public bool FitHeight { get; set; } = true;

    private bool IsPlacedByParent =>
        Transform.Parent?.Get<LayoutGroup>() is { Enabled: true } && Get<LayoutElement>() is not { IgnoreLayout: true };

    internal override void Apply(LayoutAxis axis)
    {
        var isStretched = (RectTransform.AnchorMax - RectTransform.AnchorMin).Along(axis) != 0f;
        if ((axis == LayoutAxis.Horizontal ? FitWidth : FitHeight) && !isStretched && !IsPlacedByParent)
        {
            RectTransform.SetSize(axis, Layout.PreferredSize(RectTransform, axis));
        }
    }
}
