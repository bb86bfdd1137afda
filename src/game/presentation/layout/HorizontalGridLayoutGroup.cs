namespace Apsis.Game;

/// <summary>One row of cells as tall as the group: square if there is room, else sharing the width.</summary>
public sealed class HorizontalGridLayoutGroup : GridLayoutGroup
{
    protected override void Arrange(LayoutAxis axis)
    {
        var count = Math.Max(Transform.GetActiveChildCount(), 1);
        var rect = RectTransform.Rect;
        var height = rect.Height - Padding.Top - Padding.Bottom;
        var width = (rect.Width - Padding.Left - Padding.Right - Spacing.X * (count - 1)) / count;
        CellSize = new Vector2(MathF.Min(width, height), height);
        base.Arrange(axis);
    }
}
