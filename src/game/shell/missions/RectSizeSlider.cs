namespace Apsis.Game;

/// <summary>Sizes its element as a square. At a size of 1, a circle within it just covers the whole canvas.</summary>
public sealed class RectSizeSlider : Component
{
    public required RectTransform canvasRect;

    /// <summary>Also allow for an anchor that is away from the middle of the canvas.</summary>
    public bool useAnchorOffset;

    /// <summary>The size that it starts at.</summary>
    public float size;

    public RectTransform rect => RectTransform;

    public void Resize(float size)
    {
        var diagonal = canvasRect.SizeDelta.Length();
        var allowance = 2f * rect.AnchoredPosition.Length();
        if (useAnchorOffset && Helpers.Approximately(rect.AnchorMin, rect.AnchorMax))
        {
            allowance += diagonal * 2f * Vector2.Distance(new Vector2(0.5f), rect.AnchorMin);
        }

        rect.SizeDelta = new Vector2((diagonal + allowance) * size);
    }

    protected override void HandleStart() => Resize(size);
}
