/*
 * Shorthands for setting one axis of a transform, scaling vectors by it, moving a rigidbody and
 * projecting world points into the view. The setters named after an axis call the one that takes
 * an Axis, which reads the whole vector, has With replace one element and assigns the result back,
 * so the other two elements are written as they were read. Both camera methods hand their
 * projected point to MirrorIfBehind, which drops the depth after using its sign.
 */
namespace Apsis.Framework;

// The setters of one component work on the local position, Euler angles (degrees) and scale.
public static partial class Extensions
{
    /// <summary>
    /// An axis outside X to Z throws nothing: the position is assigned back with its old value.
    /// </summary>
    public static void SetPosition(this Transform transform, Axis axis, float value) =>
        transform.LocalPosition = With(transform.LocalPosition, axis, value);

    public static void SetPositionX(this Transform transform, float value) => transform.SetPosition(Axis.X, value);

    public static void SetPositionY(this Transform transform, float value) => transform.SetPosition(Axis.Y, value);

    public static void SetPositionZ(this Transform transform, float value) => transform.SetPosition(Axis.Z, value);

    public static void SetRotation(this Transform transform, Axis axis, float value) =>
        transform.LocalEulerAngles = With(transform.LocalEulerAngles, axis, value);

    public static void SetRotationX(this Transform transform, float value) => transform.SetRotation(Axis.X, value);

    public static void SetRotationY(this Transform transform, float value) => transform.SetRotation(Axis.Y, value);

    public static void SetRotationZ(this Transform transform, float value) => transform.SetRotation(Axis.Z, value);

    public static void SetScale(this Transform transform, Axis axis, float value) =>
        transform.LocalScale = With(transform.LocalScale, axis, value);

    public static void SetScaleX(this Transform transform, float value) => transform.SetScale(Axis.X, value);

    public static void SetScaleY(this Transform transform, float value) => transform.SetScale(Axis.Y, value);

    public static void SetScaleZ(this Transform transform, float value) => transform.SetScale(Axis.Z, value);

    /// <summary>The vector stretched by the transform's world scale.</summary>
    public static Vector2 Scale(this Transform transform, Vector2 vector) => vector * transform.WorldScale.XY;

    /// <inheritdoc cref="Scale(Transform, Vector2)"/>
    public static Vector3 Scale(this Transform transform, Vector3 vector) => vector * transform.WorldScale;

    public static void MovePositionAndRotation(this Rigidbody body, Vector3 position, Quaternion rotation)
    {
        body.MovePosition(position);
        body.MoveRotation(rotation);
    }

    /// <summary>The screen point, mirrored when the position lies behind the camera.</summary>
    public static Vector2 FitWorldToScreenPoint(this Camera camera, Vector3 position) =>
        MirrorIfBehind(camera.WorldToScreenPoint(position));

    /// <summary>The viewport point, mirrored when the position lies behind the camera.</summary>
    public static Vector2 FitWorldToViewportPoint(this Camera camera, Vector3 position) =>
        MirrorIfBehind(camera.WorldToViewportPoint(position));

    public static bool HasLayer(this LayerMask mask, int layer) => mask.Contains(layer);

    /// <summary>
    /// Negates both coordinates, which mirrors about (0, 0): (300, 200) at depth -5 becomes (-300,
    /// -200). At depth 0 the point is kept.
    /// </summary>
    private static Vector2 MirrorIfBehind(Vector3 point) => point.Z < 0f ? -point.XY : point.XY;

    /// <summary>
    /// The cast makes the axis an element index, so X, Y and Z must keep the numbers 0, 1 and 2.
    /// With (1, 2, 3), Axis.Y and 9 the result is (1, 9, 3).
    /// </summary>
    private static Vector3 With(Vector3 vector, Axis axis, float value) =>
        axis is >= Axis.X and <= Axis.Z ? vector.WithElement((int)axis, value) : vector;
}
