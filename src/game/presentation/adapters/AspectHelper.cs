namespace Apsis.Game;

/// <summary>Publishes the width of its rectangle over the height.</summary>
public sealed class AspectHelper : Component
{
    public readonly Float aspectRatio = new();

    protected override void HandleFrame()
    {
        var rect = RectTransform.Rect;
        var ratio = rect.Width / rect.Height;
        if (!Scalar.Approximately(ratio, aspectRatio.Value))
        {
            aspectRatio.Value = ratio;
        }
    }
}
