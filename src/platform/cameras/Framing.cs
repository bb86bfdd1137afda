namespace Apsis.Platform;

/// <summary>
/// Keeps the followed point in the centre of the picture without turning the camera. The target's motion across the
/// picture is matched exactly, however fast; a new target, offset or distance is eased into.
/// </summary>
public sealed class Framing : CameraExtension
{
    // A critically damped spring has covered 99 % of the way after this many time constants.
    private const float SettlingConstants = 6.64f;

    private Transform? lastTarget;
    private Vector3 lastTargetPosition;
    private Vector3 velocity;

    public override CameraStage Stage => CameraStage.Body;

    /// <summary>From the camera to the framed point, along the view axis.</summary>
    public float CameraDistance { get; set; } = 10;

    /// <summary>A world vector added to the followed point.</summary>
    public Vector3 TrackedOffset { get; set; }

    /// <summary>Seconds that a change takes to settle.</summary>
    public float Damping { get; set; } = 0.9f;

    /// <summary>Ends the easing under way: the camera stays where it is until its goal next moves from there.</summary>
    public void Halt() => velocity = Vector3.Zero;

    protected internal override void Apply(ref CameraState state, float seconds)
    {
        if (VirtualCamera.Follow is not { } target)
        {
            return;
        }

        var goal = target.Position + TrackedOffset - state.Forward * CameraDistance;
        if (state.IsFirst || lastTarget is null || Damping <= 0)
        {
            (state.Position, velocity) = (goal, Vector3.Zero);
        }
        else
        {
            var moved = target == lastTarget ? target.Position - lastTargetPosition : Vector3.Zero;
            var across = moved - state.Forward * Vector3.Dot(moved, state.Forward);
            state.Position = goal + Settle(state.Position + across - goal, seconds);
        }

        (lastTarget, lastTargetPosition) = (target, target.Position);
    }

    // The spring's closed form, which gives the same path at any frame rate.
    private Vector3 Settle(Vector3 error, float seconds)
    {
        var rate = SettlingConstants / Damping;
        var decay = MathF.Exp(-rate * seconds);
        var drift = (velocity + rate * error) * seconds;
        velocity = (velocity - rate * drift) * decay;
        return (error + drift) * decay;
    }
}
