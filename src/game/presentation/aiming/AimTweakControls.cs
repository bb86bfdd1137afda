/*
 * Shows four buttons while the slingshot is in its tweaking state and turns their clicks into
 * steps of its angle or power. No aim is stored here: both slingshot events lead to UpdateState,
 * which reads the state and power afresh and sets each button from them.
 */
namespace Apsis.Game;

/// <summary>The four buttons that step angle and power while a precision aim is held.</summary>
public sealed class AimTweakControls : Component
{
    public required MultiStateButton aimLeftButton;
    public required MultiStateButton aimRightButton;
    public required MultiStateButton powerDownButton;
    public required MultiStateButton powerUpButton;
    public required Slingshot slingshot;

    public enum Control
    {
        Left,
        Right,
        Up,
        Down,
    }

    public void OnClick(Control control)
    {
        if (control is Control.Left or Control.Right)
        {
            slingshot.IncrementAngle(control == Control.Right ? 1 : -1);
        }
        else
        {
            slingshot.IncrementPower(control == Control.Up ? 1 : -1);
        }
    }

    protected override void HandleEnable()
    {
        slingshot.aimState.OnValueChanged += OnAimStateChanged;
        slingshot.OnAimChanged += OnAimChanged;
    }

    protected override void HandleDisable()
    {
        slingshot.aimState.OnValueChanged -= OnAimStateChanged;
        slingshot.OnAimChanged -= OnAimChanged;
    }

    private void OnAimStateChanged(Slingshot.AimState state) => UpdateState();

    private void OnAimChanged(AimDefinition aim) => UpdateState();

    private void UpdateState()
    {
        var tweaking = slingshot.aimState.Value == Slingshot.AimState.Tweaking;
        var power = slingshot.aim.power;

        // An aim without power has no direction to turn.
        var turning = power >= slingshot.powerIncrements ? PressButtonState.Enabled : PressButtonState.Hidden;
        // With powerIncrements at 5, an aim of power 3 hides both turn buttons, while its power
        // can still be stepped either way.
        Apply(aimLeftButton, turning);
        Apply(aimRightButton, turning);
        // Each end of the range closes one button of this pair: at power 0 only up is enabled, at
        // 100 only down.
        Apply(powerDownButton, power > 0 ? PressButtonState.Enabled : PressButtonState.Disabled);
        Apply(powerUpButton, power < 100 ? PressButtonState.Enabled : PressButtonState.Disabled);

        void Apply(MultiStateButton button, PressButtonState state)
        {
            // Outside tweaking the object is switched off and its state is also set to Hidden, so
            // no stale Enabled is left behind.
            button.SceneObject.SetActive(tweaking);
            button.buttonState.Value = tweaking ? state : PressButtonState.Hidden;
        }
    }
}
