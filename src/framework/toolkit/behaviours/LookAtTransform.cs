/*
 * Turns the object from whichever engine callbacks updateMode selects, each passing its own flag
 * to UpdateAt.
 */
namespace Apsis.Framework;

/// <summary>Faces another transform, at the chosen moments.</summary>
public sealed class LookAtTransform : Component
{
    public Transform? target;
    public Vector3 up = Vector3.Up;
    public UpdateMode updateMode = UpdateMode.EveryFrame;

    /// <summary>
    /// Powers of two, so that moments combine: AtStart with EveryPhysicsStep is 5, and both
    /// callbacks then turn the object.
    /// </summary>
    [Flags]
    public enum UpdateMode
    {
        None = 0,
        AtStart = 1,
        EveryFrame = 2,
        EveryPhysicsStep = 4,
        AfterFrame = 8,
    }

    /// <summary>
    /// Works whatever the mode, so with None the object turns only when this is called directly.
    /// </summary>
    public void UpdateLookDirection()
    {
        // Without a living target the rotation stays as it was.
        if (target.IsAlive)
        {
            Transform.LookAt(target.Position, up);
        }
    }

    protected override void HandleStart() => UpdateAt(UpdateMode.AtStart);

    protected override void HandlePhysicsStep() => UpdateAt(UpdateMode.EveryPhysicsStep);

    protected override void HandleFrame() => UpdateAt(UpdateMode.EveryFrame);

    protected override void HandleLateFrame() => UpdateAt(UpdateMode.AfterFrame);

    private void UpdateAt(UpdateMode moment)
    {
        if ((updateMode & moment) != 0)
        {
            UpdateLookDirection();
        }
    }
}
