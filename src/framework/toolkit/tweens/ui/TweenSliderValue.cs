namespace Apsis.Framework;

/// <summary>Moves its own slider.</summary>
public sealed class TweenSliderValue : TweenFloat
{
    protected override float Value
    {
        set => Slider.Value = value;
    }

    private Slider Slider => field ??= Require<Slider>();

    /// <summary>With <paramref name="startFromZero"/>, a full slider wraps round instead of running backward.</summary>
    public void TweenTo(float tweenTo, bool resetToBeginning, Direction direction, bool startFromZero = false)
    {
        var wraps = startFromZero && Slider.Value >= 1f && tweenTo < Slider.Value;
        Tween(wraps ? 0f : Slider.Value, tweenTo, resetToBeginning, direction);
    }
}
