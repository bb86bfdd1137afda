/*
 * Sets the rotation about one axis from the direction to the look-at component's target. The four
 * engine callbacks each name their moment to UpdateOffsetAt, which goes on only if the look-at
 * component is enabled and its update mode includes that moment, so both turn in step.
 */
namespace Apsis.Game;

/// <summary>Tilts its object by a fixed angle, less half the elevation of a target above the play plane.</summary>
public sealed class OffsetLookAtTransform : Component
{
    public LookAtTransform? lookAt;
    public Axis axis;
    public float desiredOffset = 45f;

    /// <summary>
    /// Called directly, this skips the mode check and needs only a live target.
    /// </summary>
    public void UpdateOffset()
    {
        if (lookAt?.target is not { IsAlive: true } target)
        {
            return;
        }

        var toTarget = target.Position - Transform.Position;
        // With an offset of 45, a target 30 degrees off the plane gives 45 - 15 = 30.
        var elevation = Vector3.Angle((toTarget with { Z = 0f }).Normalized, toTarget.Normalized);
        Transform.SetRotation(axis, desiredOffset - elevation / 2f);
    }

    protected override void HandleStart() => UpdateOffsetAt(LookAtTransform.UpdateMode.AtStart);

    protected override void HandleFrame() => UpdateOffsetAt(LookAtTransform.UpdateMode.EveryFrame);

    protected override void HandlePhysicsStep() => UpdateOffsetAt(LookAtTransform.UpdateMode.EveryPhysicsStep);

    protected override void HandleLateFrame() => UpdateOffsetAt(LookAtTransform.UpdateMode.AfterFrame);

    private void UpdateOffsetAt(LookAtTransform.UpdateMode moment)
    {
        if (lookAt is { Enabled: true } && lookAt.updateMode.HasFlag(moment))
        {
            UpdateOffset();
        }
    }
}
