/*
 * Turns a laser about home towards the player's aim and accelerates the probe it strikes.
 * Initialize offsets the laser by the body's radius and shows it, and Configure sets the wanted
 * angle. Each physics step then eases towards that angle, snaps to a probe that lies close enough,
 * and pushes what the laser reports as hit. Dismiss ends the beam and destroys the object.
 */
namespace Apsis.Game;

/// <summary>The laser that the player sweeps from home. It pushes the probe it hits, and scores that time.</summary>
public sealed class AimableLaserBeam : Component
{
    public required GameStateManager gameStateManager;
    public required LaserEffect laser;

    private Routine? routineHandle;

    // Degrees clockwise from screen up, not wrapped.
    private float targetAngle;
    private float currentAngle;

    public void Initialize(Body body)
    {
        laser.Transform.SetPositionY(body.Radius);
        SceneObject.SetActive(true);
    }

    public void Configure(int angle, int power)
    {
        targetAngle = angle;
        if (Scalar.DeltaAngle(currentAngle, angle) > 1f)
        {
            currentAngle = angle;
        }

        laser.SceneObject.SetActive(power > 0);
    }

    /// <summary>
    /// The handle is not cleared afterwards, so repeated calls start only one shutdown.
    /// </summary>
    public void Dismiss() => routineHandle ??= Run(DismissRoutine());

    protected override void HandlePhysicsStep()
    {
        // Each step closes half of the remaining turn: 1 degree off becomes 0.5, then 0.25. The
        // lock below turns only the transform, so currentAngle keeps following the aim.
        currentAngle += Scalar.DeltaAngle(currentAngle, targetAngle) * 0.5f;
        Transform.Rotation = Turn(LockOn() ?? currentAngle);
        Push();
    }

    private static Quaternion Turn(float clockwiseDegrees) => Quaternion.Euler(0f, 0f, -clockwiseDegrees);

    /// <summary>Aims come in whole degrees: a probe nearer to this one than to the next is hit exactly.</summary>
    private float? LockOn()
    {
        var home = gameStateManager.home.Transform.Position;
        var degree = MathF.Round(currentAngle);
        float? angle = null;

        foreach (var probe in gameStateManager.activeProbes)
        {
            var position = probe.Transform.Position;
            var miss = Miss(position, degree);
            if (miss < Miss(position, degree - 1f) && miss < Miss(position, degree + 1f))
            {
                // Passing X before Y measures clockwise from up, so a probe straight to the right
                // of home gives 90. If several probes qualify, the last in the list wins.
                angle = float.RadiansToDegrees(MathF.Atan2(position.X - home.X, position.Y - home.Y));
            }
        }

        return angle;

        float Miss(Vector3 position, float degrees) => Vector3.Distance(
            position, Helpers.ClosestPointOnLine(home, home + Turn(degrees) * Vector3.Up * laser.MaxLength, position));
    }

    private void Push()
    {
        if (!laser.HitTransform.IsAlive || laser.HitTransform.GetInParent<Probe>() is not { nbody.IsAlive: true } probe)
        {
            return;
        }

        // Scaling by the step time makes this an acceleration of one unit per second squared, and
        // the score grows by one per second of contact.
        probe.nbody.Velocity += Transform.Up * Time.FixedDelta;
        gameStateManager.score.Value += Time.FixedDelta;
    }

    private IEnumerator<Wait> DismissRoutine()
    {
        laser.PrepareToSwitchOff();
        yield return Wait.While(() => laser.IsOn);
        SceneObject.Destroy();
    }
}
