namespace Apsis.Platform;

/// <summary>Turns the camera to a <see cref="TargetGroup"/> and zooms until all of its members fit.</summary>
public sealed class GroupFraming : CameraExtension
{
    private float fieldOfView;

    public override CameraStage Stage => CameraStage.Aim;

    public required TargetGroup Group { get; set; }

    /// <summary>The share of the picture's shorter side that the group fills.</summary>
    public float FramingSize { get; set; } = 0.8f;

    /// <summary>Seconds that a zoom takes to settle.</summary>
    public float FrameDamping { get; set; } = 1;

    /// <summary>Seconds that a turn takes to settle.</summary>
    public float AimDamping { get; set; }

    public float MinFieldOfView { get; set; } = 10;

    public float MaxFieldOfView { get; set; } = 75;

    protected internal override void Apply(ref CameraState state, float seconds)
    {
        if (Group.SeenFrom(state.Position) is not var (direction, halfAngle))
        {
            fieldOfView = 0;
            return;
        }

        var isFirst = fieldOfView == 0;
        var turn = isFirst ? 1 : Approach(state, AimDamping, seconds);
        var zoom = isFirst ? 1 : Approach(state, FrameDamping, seconds);
        state.Rotation = Quaternion.Slerp(state.Rotation, state.Facing(direction), turn);
        state.FieldOfView = fieldOfView = float.Lerp(fieldOfView, FieldOfViewFor(halfAngle, state.Aspect), zoom);
    }

    private float FieldOfViewFor(float halfAngle, float aspect)
    {
        const float almostRightAngle = 1.55f;
        var halfHeight = MathF.Tan(MathF.Min(halfAngle, almostRightAngle)) / (FramingSize * MathF.Min(aspect, 1));
        return Math.Clamp(float.RadiansToDegrees(2 * MathF.Atan(halfHeight)), MinFieldOfView, MaxFieldOfView);
    }
}
