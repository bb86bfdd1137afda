namespace Apsis.Game;

/// <summary>
/// Sets a probe down on solid ground if it comes in slowly enough, and times its dive into a gas giant.
/// </summary>
public sealed class Lander : ProbeInstrument
{
    /// <summary>Inside the ring the probe is held to this multiple of the landing limit.</summary>
    private const float SpeedCap = 1.25f;

    public required NBodyCollision nbodyCollision;
    public required AutoRotate autoRotate;
    public required ObjectManager objectManager;
    public required ParticleSystem trailParticleSystem;

    /// <summary>Turns the model's feet toward the ground.</summary>
    public LookAtTransform? lookAtTransform;

    public SupportedModes supportedModes = SupportedModes.Land | SupportedModes.Dive;

    /// <summary>A factor on the model's idle spin.</summary>
    public float rotationRate = 1f;

    /// <summary>The fastest safe touchdown, for each unit of the body's radius.</summary>
    public float radiusSpeedMultiplier = 6f;

    public bool isComplete;

    private Target? activeTarget;
    private LandingIndicator? landingIndicator;

    /// <summary>The simulation time up to which a dive has been scored; 0 outside a gas giant.</summary>
    private float lastTime;

    [Flags]
    public enum SupportedModes
    {
        None = 0,
        Land = 1,
        Dive = 2,
    }

    public override ObjectiveType Objective => ObjectiveType.Land;

    public override bool IsBusy => activeTarget is not null && !isComplete;

    public override bool IsLocked => isComplete;

    /// <summary>A dive whose data has been sent no longer holds the level's attention.</summary>
    public override ReadOnlySpan<Target> ActiveTargets =>
        IsBusy && !(activeTarget!.Body.IsGasGiant && HasSentData) ? new ReadOnlySpan<Target>(in activeTarget!) : [];

    private bool HasSentData => Level.transmissionRequired && !probe.HasRemainingTransmissionAttempts;

    protected override void HandleEnable()
    {
        nbodyCollision.OnImpact += OnImpact;
        nbodyCollision.OnImpactStay += OnImpactStay;
        nbodyCollision.OnImpactEnd += OnImpactEnd;
    }

    protected override void HandleDisable()
    {
        nbodyCollision.OnImpact -= OnImpact;
        nbodyCollision.OnImpactStay -= OnImpactStay;
        nbodyCollision.OnImpactEnd -= OnImpactEnd;
        DismissIndicator();
    }

    protected override void HandleStart()
    {
        base.HandleStart();
        autoRotate.angularVelocity *= rotationRate;
    }

    protected override void HandleFrame()
    {
        if (probe.IsLocked)
        {
            activeTarget = isComplete ? activeTarget : null;
            return;
        }

        activeTarget = FindTarget();
        lookAtTransform?.target = activeTarget?.Body.Transform;
        if (activeTarget is null)
        {
            DismissIndicator();
            return;
        }

        lookAtTransform?.UpdateLookDirection();
        if (activeTarget.Body.IsGasGiant)
        {
            Dive(activeTarget);
        }
        else
        {
            Descend(activeTarget);
        }
    }

    private Target? FindTarget()
    {
        foreach (var target in TargetsNearestFirst())
        {
            var mode = target.Body.IsGasGiant ? SupportedModes.Dive : SupportedModes.Land;
            if (supportedModes.HasFlag(mode) && PerimeterOf(target) != Perimeter.None)
            {
                return target;
            }
        }

        return null;
    }

    private float SpeedLimit(Target target) => target.Radius * radiusSpeedMultiplier;

    private void Descend(Target target)
    {
        if (landingIndicator is null)
        {
            landingIndicator = objectManager.AddLandingIndicator(target);
            return;
        }

        var limit = SpeedLimit(target);
        var speed = Helpers.GetRelativeVelocity(target.Body.SceneObject, probe.nbody).Length();
        if (probe.nbody.Velocity.Length() > SpeedCap * limit)
        {
            probe.nbody.Velocity = probe.nbody.Velocity.ClampLength(SpeedCap * limit);
        }

        var distance = Vector3.Distance(target.Body.Transform.Position, probe.Transform.Position);
        var height = Scalar.InverseLerp(target.Radius, target.MaxRadius * target.Radius, distance);
        landingIndicator.Recalculate(speed / limit, height, BearingFrom(target));
    }

    private void Dive(Target target)
    {
        if (lastTime > 0f && PerimeterOf(target).HasFlag(Perimeter.Contact))
        {
            MarkCompleted(target);
            var now = Helpers.SimulationTime;
            Score += now - lastTime;
            lastTime = now;
        }
    }

    private void OnImpact(SceneObject other, Vector3 velocity)
    {
        var body = other.Get<Body>();
        if (body is { IsGasGiant: true })
        {
            lastTime = Helpers.SimulationTime;
        }
        else if (activeTarget is not null && activeTarget.Body == body && velocity.Length() <= SpeedLimit(activeTarget))
        {
            Complete(activeTarget);
        }
        else
        {
            var isTooFast = activeTarget is not null && activeTarget.Body == body;
            Dismiss(isTooFast ? FlightNews.TouchedDownTooFast : FlightNews.Crashed, body);
        }
    }

    /// <summary>
    /// A gas giant takes in a probe that has earned its medal or sent its data, and crushes any other.
    /// </summary>
    private void OnImpactStay(float depth)
    {
        if (depth < CollisionHandler.CrushDepth || isComplete)
        {
            return;
        }

        if (activeTarget is not null
            && (Level.medal.Value > Medal.None || (HasSentData && Level.HasActiveTransmission)))
        {
            Complete(activeTarget);
        }
        else
        {
            Dismiss(FlightNews.Crushed, activeTarget?.Body);
        }
    }

    private void OnImpactEnd() => lastTime = 0f;

    private void Complete(Target target)
    {
        if (isComplete)
        {
            return;
        }

        isComplete = true;
        MarkCompleted(target);
        if (Orrex.instance is { isSetup: true } engine)
        {
            engine.InactivateBody(probe.SceneObject);
        }

        probe.body.Collider.Enabled = false;
        probe.Transform.SetParent(target.Body.Transform, keepWorldPose: true);
        autoRotate.Enabled = false;
        trailParticleSystem.Stop();
        DismissIndicator();
        if (target.Body.IsGasGiant)
        {
            Sink();
        }

        // A dive that must report home is celebrated when its signal arrives.
        if (!(target.Body.IsGasGiant && Level.transmissionRequired))
        {
            Celebrate(OverlayEffectManager.EffectType.LandPopup, target);
        }
    }

    private void Sink()
    {
        probe.canRelay = false;
        probe.body.DismissIndicator();
        foreach (var renderer in probe.GetAllInChildren<Renderer>().Where(renderer => renderer != trailParticleSystem))
        {
            renderer.Enabled = false;
        }
    }

    private void Dismiss(FlightNews news, Body? cause)
    {
        probe.Dismiss(explode: true, inheritVelocity: false, news, cause);
        DismissIndicator();
    }

    private void DismissIndicator()
    {
        landingIndicator.OrNull?.Dismiss();
        landingIndicator = null;
    }
}
