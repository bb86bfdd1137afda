namespace Apsis.Content;

/// <summary>
/// Keeps its camera where a unit of the plane z = 0 is a hundred canvas units, so that a menu's scenery and its
/// <see cref="Overlay"/> stay together in a window of any shape. Both shrink to keep within the overscan.
/// </summary>
public sealed class StageCamera : Component
{
    public const float CanvasUnits = 100f;

    private static readonly CanvasScaler Canvas = new();

    private readonly Camera camera = new() { FieldOfView = 36f };

    /// <summary>The scale at which a whole canvas fits into the safe area.</summary>
    private static float Fit
    {
        get
        {
            var room = SafeAreaHelper.GetSafeArea(SafeAreaType.Default).Size / Canvas.ReferenceSize;
            return MathF.Min(room.X, room.Y) / Canvas.Scale;
        }
    }

    /// <summary>Holds the parts of a canvas that must line up with the scenery.</summary>
    public static SceneObject Overlay(string name, params ReadOnlySpan<Entity?> parts) =>
        Element(name, new OverlayFitter()).With(parts).Filling();

    /// <summary>The camera under the stars, with sunlight from the left. The sky turns very slowly.</summary>
    /// <param name="skyBrightness">Below 1 where there is text to read.</param>
    /// <param name="sunDepth">The sun's z. The greater it is, the more of the bodies' nights are seen.</param>
    public static SceneObject Stage(float skyBrightness = 1f, float sunDepth = -3000f)
    {
        var rig = new StageCamera();
        var sky = SkyArt.Build().With(new AutoRotate { angularVelocity = new Vector3(0f, 0.25f, 0f) })
            .Set<Backdrop>(backdrop => backdrop.Brightness = skyBrightness)
            .Set<Starfield>(stars => (stars.Brightness, stars.MaxStarRadius) = (skyBrightness, 1.3f));
        return new SceneObject(
            "Stage",
            new SceneObject("Camera", rig.camera, new AudioListener(), rig),
            sky,
            SkyArt.Sunlight().At(-7200f, 3600f, sunDepth));
    }

    protected override void HandleLateFrame()
    {
        var halfHeight = Screen.Height / (Canvas.Scale * Fit * CanvasUnits) / 2f;
        Transform.Position = Vector3.Back * halfHeight / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f));
    }

    private sealed class OverlayFitter : SafeAreaListener
    {
        protected override void ApplySafeArea() => Transform.LocalScale = new Vector3(Fit);
    }
}
