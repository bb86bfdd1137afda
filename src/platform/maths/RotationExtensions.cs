namespace Apsis.Platform;

/// <summary>What the standard quaternion lacks. Angles are in degrees; <c>a * b</c> turns by b, then by a.</summary>
public static class RotationExtensions
{
    extension(Quaternion q)
    {
        /// <summary>The unit rotation; the all-zero value turns nothing.</summary>
        public Quaternion Normalized => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

        /// <summary>The angles that <see cref="Euler(Vector3)"/> would take, each within 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q.Normalized);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll are the same turn: call it all yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0f);
                return new Vector3(PositiveDegrees(pitch), PositiveDegrees(yaw), PositiveDegrees(roll));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) =>
            rotation == default ? vector : Vector3.Transform(vector, rotation);

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.Deg2Rad, x * Scalar.Deg2Rad, z * Scalar.Deg2Rad);

        /// <inheritdoc cref="Euler(float, float, float)"/>
        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis of any length; a zero axis turns nothing.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.IsNearZero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Scalar.Deg2Rad);

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var axis = Vector3.Cross(from, to);
            if (axis.IsNearZero && Vector3.Dot(from, to) < 0f)
            {
                // Any axis across would do; one near z keeps things in the play plane the right way up.
                axis = Vector3.ProjectOnPlane(MathF.Abs(from.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, from);
            }

            return AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>Points z along <paramref name="forward"/> with y as near the world's up as it can be.</summary>
        public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

        /// <summary>
        /// Points z along <paramref name="forward"/> with y as near <paramref name="up"/> as it can be.
        /// </summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
            {
                return FromTo(Vector3.UnitZ, z);
            }

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        }

        /// <summary>The size of the turn between two rotations, 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a.Normalized) * b.Normalized;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.Rad2Deg;
        }
    }

    private static float PositiveDegrees(float radians) =>
        radians * Scalar.Rad2Deg is < -1e-4f and var negative ? negative + 360f : MathF.Abs(radians * Scalar.Rad2Deg);
}
