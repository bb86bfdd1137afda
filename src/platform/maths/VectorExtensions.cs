namespace Apsis.Platform;

/// <summary>What the standard vectors lack. Space is left-handed: x right, y up, z away from the viewer.</summary>
public static class VectorExtensions
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float Tolerance = 1e-5f;

    extension(Vector2 v)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;

        /// <summary>The unit vector, or zero when there is no direction.</summary>
        public Vector2 Normalized => v.Length() is > Tolerance and var length ? v / length : Vector2.Zero;

        public bool IsNearZero => v.LengthSquared() < Tolerance * Tolerance;

        public Vector3 WithZ(float z) => new(v, z);

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        /// <summary>Degrees between two directions, 0 to 180.</summary>
        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));

        /// <summary>Degrees from one direction to another, counter-clockwise positive.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) => from == Vector2.Zero || to == Vector2.Zero
            ? 0f
            : MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Scalar.Rad2Deg;
    }

    extension(Vector3 v)
    {
        /// <summary>The unit vector, or zero when there is no direction.</summary>
        public Vector3 Normalized => v.Length() is > Tolerance and var length ? v / length : Vector3.Zero;

        public bool IsNearZero => v.LengthSquared() < Tolerance * Tolerance;

        public Vector2 XY => new(v.X, v.Y);

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        /// <summary>Degrees between two directions, 0 to 180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) => from == Vector3.Zero || to == Vector3.Zero
            ? 0f
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.Rad2Deg;

        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto.LengthSquared() > 0f ? onto * (Vector3.Dot(vector, onto) / onto.LengthSquared()) : Vector3.Zero;

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) is > 0f and var distance && distance > maxStep
                ? current + (target - current) * (maxStep / distance)
                : target;
    }
}
