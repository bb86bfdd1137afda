/*
 * Polls the listed axes each frame and reduces them to a held direction in value, whose changes
 * OnValueChanged turns into slider steps. A new direction steps once, and with activateOnHold the
 * stepper then repeats it until the direction returns to 0 or the slider stops taking input at a
 * change.
 */
namespace Apsis.Game;

/// <summary>Steps a slider with one-axis gamepad controls.</summary>
public sealed class GamepadInputBoundSlider : BindableBehaviour
{
    /// <summary>The direction held: -1, 0 or 1.</summary>
    public readonly Int value = new();

    public required Slider slider;
    public List<GamepadAxis> gamepadControlTypes = [];
    public bool activateOnHold;
    public bool validateSortOrder;
    public float stepSize = 1f;
    public float clickTime = Constants.ClickTime;
    public float holdIterationTime = Constants.HoldIterationTime;

    private int lastSign;

    /// <summary>Two controls held at once cancel each other.</summary>
    public bool IsPressed
    {
        get
        {
            var pressed = false;
            foreach (var control in gamepadControlTypes)
            {
                // An odd number of tilted axes counts as pressed, so three do.
                pressed ^= control.Tilt != 0f;
            }

            return pressed;
        }
    }

    private SliderStepper Stepper => field ??= new SliderStepper(this);

    protected override void HandleEnable()
    {
        base.HandleEnable();
        InputHelper.Watch(OnInputTypeChanged);
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        InputHelper.Unwatch(OnInputTypeChanged);
    }

    protected override void HandleFrame()
    {
        if (!InputHelper.HasGamepadAttached)
        {
            return;
        }

        if (!IsPressed)
        {
            value.Value = 0;
            return;
        }

        var held = gamepadControlTypes.Find(static control => control.Tilt != 0f);
        // Rounding drops light tilts: 0.4 gives 0, and -0.7 gives -1.
        value.Value = Helpers.Sign(MathF.Round(held.Tilt));
    }

    /// <summary>
    /// HandleFrame returns early without a gamepad and would leave the last direction held, so it
    /// is cleared here.
    /// </summary>
    private void OnInputTypeChanged(InputType types)
    {
        if (!types.HasFlag(InputType.Gamepad))
        {
            value.Value = 0;
        }
    }

    private void OnValueChanged(int sign)
    {
        if (sign == 0 || !slider.Interactable || (validateSortOrder && !this.ValidateSortOrder()))
        {
            Stepper.EndRepeat();
        }
        else if (sign != lastSign)
        {
            SliderStepper.Step(slider, sign * stepSize);
            if (activateOnHold)
            {
                Stepper.BeginRepeat(slider, sign * stepSize, clickTime, holdIterationTime);
            }
        }

        // Kept even when the step was refused, so a direction held against a blocked slider must
        // be released or reversed before it steps.
        lastSign = sign;
    }
}
