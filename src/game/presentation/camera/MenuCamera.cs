namespace Apsis.Game;

/// <summary>A camera that drags turn within limits.</summary>
public sealed class MenuCamera : Component
{
    public float rotationRate = 1f;

    /// <summary>The least (x) and greatest (y) yaw, in degrees.</summary>
    public Vector2 clampYaw;

    /// <summary>The least (x) and greatest (y) pitch, in degrees.</summary>
    public Vector2 clampPitch;

    /// <summary>Yaw (x) and pitch (y), in degrees.</summary>
    public Vector2 rotation;

    public void Rotate(Vector2 delta)
    {
        rotation.X = Scalar.Clamp(rotation.X + delta.X * rotationRate, clampYaw.X, clampYaw.Y);
        rotation.Y = Scalar.Clamp(rotation.Y - delta.Y * rotationRate, clampPitch.X, clampPitch.Y);
        Transform.Rotation = Quaternion.Euler(rotation.Y, rotation.X, 0f);
    }
}
