/*
 * Keeps the button's state in step with the camera by listening, while enabled, to changes of its
 * target and its lock, and asks the camera to stop tracking when clicked.
 */
namespace Apsis.Game;

/// <summary>The HUD button that lets go of the selection and frees the camera.</summary>
public sealed class CameraButton : Component
{
    public required MultiStateButton multiStateButton;
    public required GameCamera gameCamera;

    public void OnClick() => gameCamera.StopTracking(preserveCameraPosition: true);

    protected override void HandleEnable()
    {
        gameCamera.OnTargetChanged += OnTargetChanged;
        gameCamera.isLocked.OnValueChanged += OnIsLockedChanged;
    }

    protected override void HandleDisable()
    {
        gameCamera.OnTargetChanged -= OnTargetChanged;
        gameCamera.isLocked.OnValueChanged -= OnIsLockedChanged;
    }

    private void OnIsLockedChanged(bool locked) => OnTargetChanged();

    /// <summary>
    /// The order of the cases matters: a locked camera that tracks nothing, or only its fallback,
    /// hides the button instead of showing it disabled.
    /// </summary>
    private void OnTargetChanged() => multiStateButton.buttonState.Value = gameCamera switch
    {
        { IsNotTracking: true } or { IsTrackingFallback: true } => PressButtonState.Hidden,
        { isLocked.Value: true } => PressButtonState.Disabled,
        _ => PressButtonState.Enabled,
    };
}
