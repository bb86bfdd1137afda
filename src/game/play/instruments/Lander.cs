namespace Apsis.Game;

/// <summary>
/// Sets a probe down on solid ground if it comes in slowly enough, and times its dive into a gas giant.
/// </summary>
public sealed class Lander : ProbeInstrument
{
    /// <summary>Inside the ring the probe is held to this multiple of the landing limit.</summary>
    private const float SpeedCap = 1.25f;

    /// <summary>The fastest safe touchdown, for each unit of the body's radius, unless a template says otherwise.</summary>
    public const float SpeedLimitInRadii = 6f;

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
    public float radiusSpeedMultiplier = SpeedLimitInRadii;

    public bool isComplete;

    private Target? activeTarget;
    private LandingIndicator? landingIndicator;

    /// <summary>The simulation time up to which a dive has been scored; 0 outside a gas giant.</summary>
    private float lastTime;

    /// <summary>
    /// Real seconds ahead of the crush at which a dive whose data must be sent is told to send it: time to read the
    /// line and press the button, and a little to spare.
    /// </summary>
    public const float SendLeadTime = 1.5f;

    /// <summary>Whether this probe has been told to send before the clouds crush it.</summary>
    private bool isToldToSend;

    /// <summary>What coasting on was last said to come to, since the probe came into the ring.</summary>
    private Descent? foretold;

    /// <summary>Where coasting from here takes a probe in a landing ring.</summary>
    private enum Descent
    {
        /// <summary>Past the ground: only a brake brings it down.</summary>
        Misses,

        /// <summary>Onto the ground, faster than it allows.</summary>
        TooFast,

        /// <summary>Onto the ground, slowly enough to stand.</summary>
        Soft,
    }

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

    /// <summary>Whether a gas giant's ring holds the probe for a dive that has not ended.</summary>
    public bool IsDiving => IsBusy && activeTarget!.Body.IsGasGiant;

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
            foretold = null;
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
        ExplainDescent(target, limit);
    }

    /// <summary>
    /// Says where coasting on takes the probe whenever that changes, since the arc shows only the speed of the moment:
    /// a lander slow at the ring's edge still gathers speed on the way down, and one that brakes too long stops short
    /// and falls. A descent lasts a second or two, so each line shows whole at once. A lander braked down to the
    /// ground is slow enough only a moment before it touches down, too late to let go on being told: the touchdown
    /// then speaks for itself.
    /// </summary>
    private void ExplainDescent(Target target, float limit)
    {
        var descent = Foretell(target, limit);
        if (descent != foretold)
        {
            foretold = descent;
            if (descent == Descent.Soft && RealSecondsToGround(target) < LetGoTime)
            {
                return;
            }

            var news = descent switch
            {
                Descent.Misses => FlightNews.LandingMisses,
                Descent.TooFast => FlightNews.LandingTooFast,
                _ => FlightNews.LandingSoft,
            };
            Level.Report(news, target.Body, atOnce: true);
        }
    }

    /// <summary>
    /// Where the probe comes down if it coasts from here under the target's pull alone. Near either border the verdict
    /// said last stands a little longer, so that the line does not flicker on a path that only grazes it.
    /// </summary>
    private Descent Foretell(Target target, float limit)
    {
        if (!target.Body.TryGet(out NBody? centre))
        {
            return Descent.Misses;
        }

        var mu = Orrex.instance!.massScale * centre.mass;
        var offset = probe.Transform.Position - target.Body.Transform.Position;
        var velocity = Helpers.GetRelativeVelocity(probe.nbody, target.Body.SceneObject);
        var distance = offset.Length();
        var ground = target.Radius + probe.Radius;
        var energy = velocity.LengthSquared() / 2f - mu / distance;
        var isClimbing = Vector3.Dot(offset, velocity) > 0f;

        // The closest point of the path, from its energy and its angular momentum about the target.
        var momentum = Vector3.Cross(offset, velocity).LengthSquared();
        var eccentricity = MathF.Sqrt(Math.Max(0f, 1f + 2f * energy * momentum / (mu * mu)));
        var closest = momentum / (mu * (1f + eccentricity));
        var reach = foretold == Descent.Misses ? 0.98f : 1.02f;
        if ((isClimbing && energy >= 0f) || closest >= ground * reach)
        {
            return Descent.Misses;
        }

        var touchdown = MathF.Sqrt(Math.Max(0f, 2f * (energy + mu / ground)));
        var margin = foretold == Descent.Soft ? 1f : 0.95f;
        return touchdown <= limit * margin ? Descent.Soft : Descent.TooFast;
    }

    /// <summary>
    /// Real seconds until a lander reaches the ground at the pace that it falls now. In the rings the slow motion
    /// deepens as a probe gathers speed, so that the pace on screen changes little on the way down.
    /// </summary>
    private float RealSecondsToGround(Target target)
    {
        var offset = probe.Transform.Position - target.Body.Transform.Position;
        var velocity = Helpers.GetRelativeVelocity(probe.nbody, target.Body.SceneObject);
        var height = Math.Max(0f, offset.Length() - target.Radius - probe.Radius);
        var falling = -Vector3.Dot(offset.Normalized, velocity) * Helpers.SimulationRate;
        return falling > 0f ? height / falling : float.PositiveInfinity;
    }

    private void Dive(Target target)
    {
        if (lastTime > 0f && PerimeterOf(target).HasFlag(Perimeter.Contact))
        {
            MarkCompleted(target);
            var now = Helpers.SimulationTime;
            Score += now - lastTime;
            lastTime = now;
            CallToSend(target);
        }
    }

    /// <summary>
    /// A dive whose data counts only once sent is told to send it while the button can still be pressed before the
    /// crush: by eye the depth that crushes looks like any other, and the sinking speeds up as the probe goes down.
    /// The crush is foreseen by flying the dive ahead with the clouds' own braking.
    /// </summary>
    private void CallToSend(Target target)
    {
        if (isToldToSend || !Level.transmissionRequired || !probe.CanTransmit || !probe.CanReachHome
            || !target.Body.TryGet(out NBody? giant))
        {
            return;
        }

        var engine = Orrex.instance!;
        if (DipForecast.CrushesWithin(
            probe.Transform.Position - target.Body.Transform.Position,
            Helpers.GetRelativeVelocity(probe.nbody, target.Body.SceneObject),
            engine.GetScaledVelocity(target.Body.SceneObject),
            engine.massScale * giant.mass,
            target.Radius + probe.Radius,
            probe.Get<Aerobrake>()?.SceneDrag ?? 0f,
            probe.Get<CollisionHandler>() is { applyForces: true },
            SendLeadTime * Helpers.SimulationRate))
        {
            isToldToSend = true;
            Level.Report(FlightNews.DiveSendNow, target.Body, atOnce: true);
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

        // A dive that must report home is celebrated when its signal arrives; one that need not is told as a dive,
        // since a probe sinking into the clouds has arrived nowhere.
        if (!target.Body.IsGasGiant)
        {
            Celebrate(OverlayEffectManager.EffectType.LandPopup, target);
        }
        else if (!Level.transmissionRequired)
        {
            Celebrate(OverlayEffectManager.EffectType.DivePopup, target);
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
