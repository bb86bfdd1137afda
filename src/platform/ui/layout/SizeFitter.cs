namespace Apsis.Platform;

/// <summary>Gives its element the size that the element's label or layout group wants.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    internal override void Apply(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal ? FitWidth : FitHeight)
        {
            RectTransform.SetSize(axis, Layout.PreferredSize(RectTransform, axis));
        }
    }
}
