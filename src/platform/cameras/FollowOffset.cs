namespace Apsis.Platform;

/// <summary>Holds the camera at an offset from the followed object; with none, it rides on board.</summary>
public sealed class FollowOffset : CameraExtension
{
    private Vector3 worldOffset;

    /// <summary>The axes in which the offset is given.</summary>
    public enum Frame
    {
        World,

        /// <summary>The followed object's own.</summary>
        Target,

        /// <summary>Forward runs from the followed object to the one looked at: a view over the shoulder.</summary>
        LineOfSight,
    }

    public override CameraStage Stage => CameraStage.Body;

    public Vector3 Offset { get; set; }

    public Frame Axes { get; set; }

    /// <summary>Seconds that the camera takes to swing round when the axes turn.</summary>
    public float Damping { get; set; }

    protected internal override void Apply(ref CameraState state, float seconds)
    {
        if (VirtualCamera.Follow is not { } target)
        {
            return;
        }

        var axes = Axes switch
        {
            Frame.Target => target.Rotation,
            Frame.LineOfSight when VirtualCamera.LookAt is { } aim => state.Facing(aim.Position - target.Position),
            _ => Quaternion.Identity,
        };
        worldOffset = Vector3.Lerp(worldOffset, axes * Offset, Approach(state, Damping, seconds));
        state.Position = target.Position + worldOffset;
    }
}
