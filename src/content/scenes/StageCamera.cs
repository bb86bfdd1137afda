namespace Apsis.Content;

/// <summary>
/// Keeps its camera where a unit of the plane z = 0 is a hundred canvas units, so that a menu's scenery and its
/// interface stay together in a window of any shape.
/// </summary>
public sealed class StageCamera : Component
{
    public const float CanvasUnits = 100f;

    private readonly CanvasScaler canvas = new();
    private readonly Camera camera = new() { FieldOfView = 36f };

    /// <summary>The camera under the stars, with sunlight from the left. The sky turns very slowly.</summary>
    /// <param name="skyBrightness">Below 1 where there is text to read.</param>
    /// <param name="sunDepth">Behind the viewer it shows the day sides; beside the bodies, half phases.</param>
    public static SceneObject Stage(float skyBrightness = 1f, float sunDepth = -3000f)
    {
        var rig = new StageCamera();
        var sky = SkyArt.Build().With(new AutoRotate { angularVelocity = new Vector3(0f, 0.25f, 0f) })
            .Set<Backdrop>(backdrop => backdrop.Brightness = skyBrightness)
            .Set<Starfield>(stars => stars.Brightness = skyBrightness);
        return new SceneObject(
            "Stage",
            new SceneObject("Camera", rig.camera, new AudioListener(), rig),
            sky,
            SkyArt.Sunlight().At(-7200f, 3600f, sunDepth));
    }

    protected override void HandleLateFrame()
    {
        var halfHeight = Screen.Height / canvas.Scale / CanvasUnits / 2f;
        Transform.Position = Vector3.Back * halfHeight / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f));
    }
}
