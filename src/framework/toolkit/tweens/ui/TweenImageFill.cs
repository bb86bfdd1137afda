namespace Apsis.Framework;

/// <summary>Fills or empties its own image.</summary>
public sealed class TweenImageFill : TweenFloat
{
    /// <summary>
    /// Both ends start at 1, so playing it unconfigured shows a full image.
    /// </summary>
    public TweenImageFill() => from = to = 1f;

    protected override float Value
    {
        set => Image.FillAmount = value;
    }

    private Image Image => field ??= Require<Image>();

    /// <summary>
    /// Starts from the fill shown at the time of the call.
    /// </summary>
    public void TweenTo(float tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(Image.FillAmount, tweenTo, resetToBeginning, direction);
}
