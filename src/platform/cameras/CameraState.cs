namespace Apsis.Platform;

/// <summary>A shot on its way through a virtual camera's pipeline. The field of view is vertical, in degrees.</summary>
public record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The direction that aiming keeps upright.</summary>
    public Vector3 WorldUp { get; init; }

    /// <summary>Width over height of the picture.</summary>
    public float Aspect { get; init; }

    /// <summary>The camera has just gone live: rigs jump into place instead of easing.</summary>
    public bool IsFirst { get; init; }

    public readonly Vector3 Forward => Rotation * Vector3.Forward;

    public static CameraState Lerp(in CameraState from, in CameraState to, float t) => to with
    {
        Position = Vector3.Lerp(from.Position, to.Position, t),
        Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t),
        FieldOfView = float.Lerp(from.FieldOfView, to.FieldOfView, t),
    };

    /// <summary>The upright rotation that faces a direction, or the present one if there is no direction.</summary>
    public readonly Quaternion Facing(Vector3 direction)
    {
        var forward = direction.Normalized;
        if (forward == Vector3.Zero)
        {
            return Rotation;
        }

        // Looking straight along the vertical, the roll is free: keep the one it has.
        var isVertical = MathF.Abs(Vector3.Dot(forward, WorldUp)) > 0.999f;
        return Quaternion.Look(forward, isVertical ? Rotation * Vector3.Up : WorldUp);
    }
}
