using Apsis.Content;
using Apsis.Framework;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>
/// The campus from each of the hub's shots, turned as far as the player and the camera's sway can turn it, and widened
/// as the hub widens it for the window's shape, and at least as for a window as narrow as 4:3. For each it counts the
/// pixels that change with the background, and those that change with what an earlier frame left in the view where the
/// hub's camera lays no background; it writes the sums to bare.txt and leftover.txt and quits.
/// </summary>
internal static class CampusBackdropScene
{
    private const float DesignAspect = 16f / 9f;

    /// <summary>Degrees of yaw and pitch: the hub's turning range with its sway on top.</summary>
    private static readonly Vector2[] Turns = [new(-8.1f, -2.25f), new(8.1f, -2.25f), new(-8.1f, 3.25f), new(8.1f, 3.25f)];

    /// <summary>How much more of the height a window as narrow as 4:3 shows.</summary>
    private const float Narrowest = DesignAspect / (4f / 3f);

    public static void Start()
    {
        var camera = new Camera();
        SceneObject.Create("Camera", camera);
        new Campus(Rocket.Type.A).Root.Spawn();
        camera.Run(Tour(camera));
    }

    private static IEnumerator<Wait> Tour(Camera camera)
    {
        yield return Wait.NextFrame;

        var (bare, leftover) = (0, 0);
        var widening = MathF.Max(Narrowest, DesignAspect / Helpers.ScreenAspect);
        CameraPose[] shots = [Campus.Overview, .. Enum.GetValues<CampusPlace>().Select(Campus.CloseUp)];
        foreach (var (shot, turn) in shots.SelectMany(shot => Turns.Select(turn => (shot, turn))))
        {
            var offset = Quaternion.Euler(turn.Y, turn.X, 0f) * (shot.Position - shot.LookAt);
            var pose = shot with { Position = shot.LookAt + offset };
            camera.Transform.SetPose(pose.Position, pose.Rotation);
            var halfHeight = MathF.Tan(float.DegreesToRadians(pose.FieldOfView / 2f)) * widening;
            camera.FieldOfView = 2f * float.RadiansToDegrees(MathF.Atan(halfHeight));
            bare += Changes(Against(camera, Color.Hex(0xFF00FF)), Against(camera, Color.Hex(0x00FF00)));
            leftover += Changes(After(camera, Color.Hex(0xFF00FF)), After(camera, Color.Hex(0x00FF00)));
        }

        File.WriteAllText(Path.Combine(Application.DataFolder, "bare.txt"), $"{bare}");
        File.WriteAllText(Path.Combine(Application.DataFolder, "leftover.txt"), $"{leftover}");
        Application.Quit();
    }

    private static PixelTexture Against(Camera camera, Color background)
    {
        camera.Background = background;
        return ScreenCapture.Of(camera);
    }

    /// <summary>The campus as the hub's camera draws it over a frame that was all of one colour.</summary>
    private static PixelTexture After(Camera camera, Color earlier)
    {
        camera.CullingMask = LayerMask.Of();
        Against(camera, earlier);
        (camera.CullingMask, camera.ShowsBackground) = (LayerMask.All, false);
        var picture = ScreenCapture.Of(camera);
        camera.ShowsBackground = true;
        return picture;
    }

    private static int Changes(PixelTexture one, PixelTexture other)
    {
        ReadOnlySpan<byte> a = one.Bytes, b = other.Bytes;
        var changes = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            changes += a.Slice(i, 4).SequenceEqual(b.Slice(i, 4)) ? 0 : 1;
        }

        return changes;
    }
}
