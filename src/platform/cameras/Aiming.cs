namespace Apsis.Platform;

/// <summary>Turns the camera to the object it looks at.</summary>
public sealed class Aiming : CameraExtension
{
    public override CameraStage Stage => CameraStage.Aim;

    /// <summary>Seconds that a turn takes to settle.</summary>
    public float Damping { get; set; }

    protected internal override void Apply(ref CameraState state, float seconds)
    {
        if (VirtualCamera.LookAt is not { } target)
        {
            return;
        }

        var goal = state.Facing(target.Position - state.Position);
        state.Rotation = Quaternion.Slerp(state.Rotation, goal, Approach(state, Damping, seconds));
    }
}
