namespace Apsis.Game;

/// <summary>Widens a virtual camera's field of view on a portrait screen.</summary>
public sealed class AdjustVirtualCameraForScreenOrientation : SafeAreaListener
{
    public required VirtualCamera virtualCamera;

    private float? baseFieldOfView;

    protected override void ApplySafeArea()
    {
        baseFieldOfView ??= virtualCamera.FieldOfView;
        virtualCamera.FieldOfView = Helpers.ScaleForAspect(baseFieldOfView.Value);
    }
}
