namespace Apsis.Game;

/// <summary>Grows or shrinks a shape that is measured against the screen.</summary>
public sealed class TweenRectSizeSlider : TweenFloat
{
    public required RectSizeSlider rectSizeSlider;

    protected override float Value
    {
        set => rectSizeSlider.Resize(value);
    }
}
