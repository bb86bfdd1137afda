namespace Apsis.Game;

/// <summary>Nudges a label of the 3D scene into the screen's safe area.</summary>
public sealed class WorldspaceLabel : SafeAreaListener
{
    public required WorldLabel label;
    public required Camera camera;
    public SafeAreaType safeAreaType = SafeAreaType.Cutout;

    /// <summary>Pixels kept free inside the safe area.</summary>
    public float buffer;

    private Vector3? home;

    protected override void ApplySafeArea()
    {
        Transform.Position = home ??= Transform.Position;
        label.RectTransform.ClampToScreen(camera, SafeAreaHelper.GetSafeArea(safeAreaType).Inflated(-buffer));
    }
}
