namespace Apsis.Platform;

/// <summary>
/// The root of a tree of interface elements that stands in the scene, measured in scene units. It is seen through the
/// main camera, over the scene and under the screen's canvases, and pointers pass through it.
/// </summary>
public sealed class WorldCanvas : Component
{
    static WorldCanvas() => Statics.OnReset(Roots.Clear);

    /// <summary>The running world canvases and world labels.</summary>
    internal static List<Component> Roots { get; } = [];

    protected override void HandleEnable() => Roots.Add(this);

    protected override void HandleDisable() => Roots.Remove(this);

    /// <summary>
    /// From local units to the screen. The perspective is the pivot's: exact for what faces the camera.
    /// </summary>
    internal static bool TryProject(Transform node, Camera camera, out Matrix3x2 toScreen)
    {
        var origin = camera.WorldToScreenPoint(node.Position);
        var right = camera.WorldToScreenPoint(node.TransformPoint(Vector3.Right)) - origin;
        var up = camera.WorldToScreenPoint(node.TransformPoint(Vector3.Up)) - origin;
        toScreen = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        return origin.Z >= camera.NearClip && camera.CullingMask.Contains(node.SceneObject.Layer);
    }
}
