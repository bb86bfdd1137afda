namespace Apsis.Game;

/// <summary>A probe's power gauge, hidden as soon as the camera follows no probe.</summary>
public sealed class BatteryIndicator : Component
{
    public required MultiStateButton multiStateButton;
    public required GameCamera camera;
    public Image? fillImage;

    protected override void HandleEnable() => camera.OnTargetChanged += OnTargetChanged;

    protected override void HandleDisable() => camera.OnTargetChanged -= OnTargetChanged;

    private void OnTargetChanged()
    {
        if (camera.TrackedProbe is null)
        {
            multiStateButton.buttonState.Value = PressButtonState.Hidden;
        }
    }
}
