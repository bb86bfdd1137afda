/*
 * Turns a direction into one immediate step of the slider and, with activateOnHold, passes the
 * same signed step to a SliderStepper that repeats it after a delay. A direction other than left
 * or right ends the repeat, and losing the highlight sends Direction.None to do just that.
 */
namespace Apsis.Game;

/// <summary>Steps a settings slider as the gamepad navigation tells it to, for as long as it is highlighted.</summary>
public sealed class SliderExtended : Component
{
    public required Slider slider;
    public float stepSize = 0.025f;
    public float holdIterationTime = 0.02f;
    public bool activateOnHold = true;

    private HighlightOnHover highlightOnHover = null!;

    /// <summary>
    /// Created on first use and then kept, because the stepper holds the handle by which a later
    /// call stops the repeat.
    /// </summary>
    private SliderStepper Stepper => field ??= new SliderStepper(this);

    public void Move(Direction direction)
    {
        if (direction is not (Direction.Left or Direction.Right) || !slider.Interactable)
        {
            Stepper.EndRepeat();
            return;
        }

        var step = direction == Direction.Left ? -stepSize : stepSize;
        SliderStepper.Step(slider, step);
        if (activateOnHold)
        {
            Stepper.BeginRepeat(slider, step, Constants.ClickTime, holdIterationTime);
        }
    }

    protected override void HandleCreate() => highlightOnHover = slider.Require<HighlightOnHover>();

    protected override void HandleEnable() => highlightOnHover.isHighlighted.OnValueChanged += OnSelected;

    protected override void HandleDisable() => highlightOnHover.isHighlighted.OnValueChanged -= OnSelected;

    private void OnSelected(bool selected)
    {
        if (!selected)
        {
            Move(Direction.None);
        }
    }
}
