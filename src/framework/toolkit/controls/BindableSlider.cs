/*
 * Ties a Slider to observables: a move of the slider sets value, and the handlers for value,
 * maxValue and softLimit write to the slider. The two has-flags are plain fields that are read
 * only when a handler runs, so switching one changes nothing by itself.
 */
namespace Apsis.Framework;

/// <summary>The value of its slider as an observable.</summary>
public sealed class BindableSlider : BindableBehaviour
{
    public Float value = new();
    public bool hasMaxValue;
    public Float maxValue = new();
    public bool hasSoftLimit;

    /// <summary>Caps what the player can choose without changing the range. Below 1 it locks the slider.</summary>
    public Float softLimit = new();

    private Slider Slider => field ??= Require<Slider>();

    protected override void HandleEnable()
    {
        base.HandleEnable();
        Slider.onValueChanged += OnSliderMoved;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        Slider.onValueChanged -= OnSliderMoved;
    }

    private void OnSliderMoved(float position)
    {
        if (hasSoftLimit && position > softLimit.Value)
        {
            // Puts the slider back before value is published: with a limit of 5, a move to 8
            // publishes 5.
            Slider.Value = position = softLimit.Value;
        }

        value.Value = position;
    }

    private void OnValueChanged(float position) => Slider.Value = position;

    private void OnMaxValueChanged(float max)
    {
        if (hasMaxValue)
        {
            Slider.MaxValue = max;
        }
    }

    private void OnSoftLimitChanged(float limit)
    {
        if (hasSoftLimit)
        {
            // Pulls a position above the new limit down to it and leaves a lower one alone.
            Slider.Value = MathF.Min(Slider.Value, limit);
            Slider.Interactable = limit >= 1f;
        }
    }
}
