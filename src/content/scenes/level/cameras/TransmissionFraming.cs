namespace Apsis.Content;

/// <summary>
/// Lets the camera pull back from a transmission only as far as shows its way home. The rules ask for a height at which
/// worlds would be dots, but the camera keeps within its depth bounds, which are drawn in meanwhile.
/// </summary>
public sealed class TransmissionFraming : Component
{
    /// <summary>The share of the way from the middle of the screen to its edge at which home lies.</summary>
    private const float HomeReach = 0.72f;

    public required GameCamera camera;

    private float usualBounds;

    protected override void HandleCreate() => usualBounds = camera.depthBounds;

    protected override void HandleEnable() => camera.OnTargetChanged += OnTargetChanged;

    protected override void HandleDisable() => camera.OnTargetChanged -= OnTargetChanged;

    private void OnTargetChanged() => camera.depthBounds = camera.Target?.Get<Transmission>() is { } signal
        ? Math.Clamp(HeightToShow(signal), 3f * camera.defaultTrackingHeight, usualBounds)
        : usualBounds;

    private float HeightToShow(Transmission signal)
    {
        var wayHome = (signal.gameStateManager.home.Transform.Position - signal.Transform.Position).XY;
        var reach = Vector2.Abs(wayHome.Normalized) * MathF.Min(wayHome.Length(), signal.radius);
        var halfView = MathF.Max(reach.X / camera.camera.Aspect, reach.Y) / HomeReach;
        return halfView / MathF.Tan(float.DegreesToRadians(camera.virtualCamera.FieldOfView / 2f));
    }
}
