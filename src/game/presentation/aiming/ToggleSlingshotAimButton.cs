/*
 * Switches the slingshot to precision aiming when pressed. A release during tweaking lets the
 * slingshot go; a release in another state returns to the plain slingshot type. Visibility follows
 * the aim state and the camera's target through UpdateState, while isHeld ties each release to a
 * press that still counts.
 */
namespace Apsis.Game;

/// <summary>Held while aiming, it keeps the aim for fine tuning; letting go of it then launches.</summary>
public sealed class ToggleSlingshotAimButton : BindableBehaviour
{
    public required MultiStateButton multiStateButton;
    public required GameStateManager gameStateManager;
    public required GameCamera gameCamera;
    public required Slingshot slingshot;

    private bool isHeld;

    public void Press()
    {
        isHeld = true;
        Set(Slingshot.AimType.Precision);
    }

    public void Release()
    {
        // A press button also reports a release when it is disabled, pressed or not; that must never launch.
        if (!isHeld)
        {
            return;
        }

        // Cleared before the slingshot is released, so a second release reported meanwhile does
        // nothing.
        isHeld = false;
        if (slingshot.aimState.Value == Slingshot.AimState.Tweaking)
        {
            slingshot.Release(notify: multiStateButton.Require<PressButton>().IsActiveAndEnabled);
        }
        else
        {
            Set(Slingshot.AimType.Slingshot);
        }
    }

    public void Set(Slingshot.AimType aimType) => slingshot.aimType.Value = aimType;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        gameCamera.OnTargetChanged += UpdateState;
        slingshot.aimState.OnValueChanged += OnAimStateChanged;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        gameCamera.OnTargetChanged -= UpdateState;
        slingshot.aimState.OnValueChanged -= OnAimStateChanged;
    }

    private void OnAimStateChanged(Slingshot.AimState state)
    {
        // Once the aim goes idle the press no longer counts, so lifting the finger afterwards
        // neither launches nor changes the aim type.
        isHeld &= state != Slingshot.AimState.Idle;
        UpdateState();
    }

    private void UpdateState()
    {
        var state = multiStateButton.buttonState;
        if (slingshot.aimState.Value == Slingshot.AimState.Idle || !gameCamera.IsTracking(gameStateManager.home))
        {
            state.Value = PressButtonState.Hidden;
        }
        else if (state.Value == PressButtonState.Hidden && slingshot.aimType.Value != Slingshot.AimType.Continuous)
        {
            // Only a hidden button is enabled here, so an update in the middle of a press does not
            // overwrite its state.
            state.Value = PressButtonState.Enabled;
        }
    }
}
