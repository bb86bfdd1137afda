namespace Apsis.Content;

/// <summary>Glides from shot to shot, sways as if it hung in the air, and can be dragged a little way round.</summary>
internal sealed class HubCamera : Component
{
    private const float DesignAspect = 16f / 9f;

    /// <summary>Degrees of sway, sideways and up.</summary>
    private static readonly Vector2 Sway = new(1.1f, 0.25f);

    /// <summary>How far the player has dragged the view round.</summary>
    public required MenuCamera orbit;

    /// <summary>Two eased steps, one chasing the other, make a glide that both starts and ends softly.</summary>
    private CameraPose target, leading, shown;

    private float pace;

    /// <summary>The shot on screen, without the sway and the player's drag.</summary>
    public CameraPose Shown => shown;

    public void CutTo(CameraPose pose) => target = leading = shown = pose;

    /// <summary>Moves the glide as a whole, so that it goes on at the same pace from the new place.</summary>
    public void Shift(Vector3 offset) =>
        (target, leading, shown) = (target.Moved(offset), leading.Moved(offset), shown.Moved(offset));

    /// <param name="pose">The shot to reach.</param>
    /// <param name="seconds">Roughly how long that takes.</param>
    public void GlideTo(CameraPose pose, float seconds = 1.3f) => (target, pace) = (pose, 6f / seconds);

    protected override void HandleFrame()
    {
        var share = 1f - MathF.Exp(-pace * Time.RealDelta);
        leading = CameraPose.Lerp(leading, target, share);
        shown = CameraPose.Lerp(shown, leading, share);

        var time = (float)Time.SinceSceneLoad;
        var turn = orbit.rotation + Sway * new Vector2(MathF.Sin(time * 0.16f), MathF.Sin(time * 0.23f));
        var offset = Quaternion.Euler(turn.Y, turn.X, 0f) * (shown.Position - shown.LookAt);
        var pose = shown with { Position = shown.LookAt + offset };
        Transform.SetPose(pose.Position, pose.Rotation);
        Require<Camera>().FieldOfView = Widened(pose.FieldOfView);
    }

    /// <summary>A narrow window sees more sky and ground rather than less of the campus.</summary>
    private static float Widened(float fieldOfView)
    {
        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView / 2f));
        return 2f * float.RadiansToDegrees(MathF.Atan(halfHeight * MathF.Max(DesignAspect / Helpers.ScreenAspect, 1f)));
    }
}
