namespace Apsis.Framework;

// A verb changes the vector in place; its past participle returns a changed copy. Angles are in degrees.
public static partial class Extensions
{
    /// <summary>Lays the vector on the ground plane: its y becomes z.</summary>
    public static Vector3 ToVector3(this Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector2 Clamped(this Vector2 v, Vector2 min, Vector2 max) => Helpers.Clamp(v, min, max);

    public static Vector3 Clamped(this Vector3 v, Vector3 min, Vector3 max) => Helpers.Clamp(v, min, max);

    public static Vector2 Clamped(this Vector2 v, Rect rect) => v.Clamped(rect.Min, rect.Max);

    public static Vector3 Clamped(this Vector3 v, Bounds bounds) => v.Clamped(bounds.Min, bounds.Max);

    public static void Clamp(this ref Vector2 v, Vector2 min, Vector2 max) => v = v.Clamped(min, max);

    public static void Clamp(this ref Vector3 v, Vector3 min, Vector3 max) => v = v.Clamped(min, max);

    public static void Clamp(this ref Vector2 v, Rect rect) => v = v.Clamped(rect);

    public static void Clamp(this ref Vector3 v, Bounds bounds) => v = v.Clamped(bounds);

    /// <summary>Longer by the given length; a vector without direction stays as it is.</summary>
    public static Vector2 Extended(this Vector2 v, float length) => v + v.Resized(length);

    /// <inheritdoc cref="Extended(Vector2, float)"/>
    public static Vector3 Extended(this Vector3 v, float length) => v + v.Resized(length);

    public static void Extend(this ref Vector2 v, float length) => v = v.Extended(length);

    public static void Extend(this ref Vector3 v, float length) => v = v.Extended(length);

    /// <summary>Of the given length; a vector without direction becomes zero.</summary>
    public static Vector2 Resized(this Vector2 v, float length) => v.Normalized * length;

    /// <inheritdoc cref="Resized(Vector2, float)"/>
    public static Vector3 Resized(this Vector3 v, float length) => v.Normalized * length;

    public static void Resize(this ref Vector2 v, float length) => v = v.Resized(length);

    public static void Resize(this ref Vector3 v, float length) => v = v.Resized(length);

    /// <summary>Turned counter-clockwise.</summary>
    public static Vector2 Rotated(this Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Scalar.Deg2Rad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector3 Rotated(this Vector3 v, float angle, Vector3 axis) => Quaternion.AngleAxis(angle, axis) * v;

    public static void Rotate(this ref Vector2 v, float angle) => v = v.Rotated(angle);

    public static void Rotate(this ref Vector3 v, float angle, Vector3 axis) => v = v.Rotated(angle, axis);

    /// <summary>Without its component along a coordinate axis.</summary>
    public static Vector3 Flattened(this Vector3 v, Vector3 axis, bool normalize = false)
    {
        var flat = v * (Vector3.One - axis.Abs());
        return normalize ? flat.Normalized : flat;
    }

    public static void Flatten(this ref Vector3 v, Vector3 axis, bool normalize = false) =>
        v = v.Flattened(axis, normalize);

    /// <summary>Takes a direction out of the frame that looks along forward; up defaults to the world's.</summary>
    public static Vector3 TransformDirection(this Vector3 local, Vector3 forward, Vector3 up = default)
    {
        forward = forward.Normalized;
        var right = Vector3.Cross(up.IsNearZero ? Vector3.Up : up.Normalized, forward).Normalized;
        return right * local.X + Vector3.Cross(forward, right).Normalized * local.Y + forward * local.Z;
    }

    /// <summary>The extent along a coordinate axis, negative when signed and pointing against it.</summary>
    public static float Component(this Vector3 v, Vector3 axis, bool signed = true)
    {
        var along = v * axis.Abs();
        return signed && Vector3.Dot(axis, along) < 0f ? -along.Length() : along.Length();
    }

    public static float Volume(this Vector3 v) => v.X * v.Y * v.Z;

    public static float Sum(this Vector3 v) => v.X + v.Y + v.Z;

    public static float Average(this Vector3 v) => v.Sum() * Constants.OneOverThree;

    public static float LargestComponent(this Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
