namespace Apsis.Game;

// How the coach reads what the player is doing.
public sealed partial class TutorialManager
{
    /// <summary>Degrees by which an aim may miss a target and still be on its way.</summary>
    public int correctAimAngle = 30;

    /// <summary>The same for a flight.</summary>
    public int rightWayAngle = 90;

    /// <summary>Percent of full power at which a launch is slow already, so that the coach asks for no less.</summary>
    public int slowLaunchPower = 20;

    /// <summary>Real seconds of grace before the coach speaks up about a wrong aim or a wandering camera.</summary>
    public float correctAimLeewayTime = 3f;

    /// <summary>The real time at which the present aiming began.</summary>
    private double? aimHelperTimer;

    /// <summary>Probes have been flying.</summary>
    private bool trackingProbe;

    /// <summary>The first of the flying probes that works on a target; null while none does.</summary>
    private Probe? engagedProbe;

    private TutorialState Observe()
    {
        if (gameStateManager.objectManager.HasActiveLaunches)
        {
            return TutorialState.FlyingRightWay;
        }

        if (gameStateManager.HasActiveProbes)
        {
            trackingProbe = true;
            return ObserveFlight();
        }

        if (gameStateManager.transmissionRequired && gameStateManager.HasActiveTransmission)
        {
            return TutorialState.TransmissionSent;
        }

        var isCrashed = state.Value == TutorialState.Crashed;
        if (trackingProbe && gameStateManager.UsedProbeCount == 0)
        {
            (lastStateChange, trackingProbe, isCrashed) = (Time.RealNow, false, true);
        }

        return isCrashed && Time.RealNow - lastStateChange < holdTime ? TutorialState.Crashed : ObserveLaunchPad();
    }

    private TutorialState ObserveFlight()
    {
        bool hasMedal = false, isFollowed = false, isBusy = false, hasFuel = false, isOnItsWay = false;
        engagedProbe = null;
        foreach (var probe in gameStateManager.activeProbes)
        {
            engagedProbe ??= probe.IsBusy ? probe : null;
            hasMedal |= !probe.IsUsed && gameStateManager.GetMedal(probe.Score) > Medal.None;
            isFollowed |= gameCamera.IsTracking(probe.Transform);
            isBusy |= probe.IsBusy;
            hasFuel |= probe.Fuel > 0f;
            isOnItsWay |= HeadsForTarget(probe.Transform.Position, probe.nbody.Velocity, rightWayAngle)
                || CirclesTarget(probe);
        }

        var flight = (gameStateManager.transmissionRequired && hasMedal, isBusy, isFollowed) switch
        {
            (true, _, _) => TutorialState.TransmissionReady,
            (_, true, _) => TutorialState.EngagingTarget,
            (_, _, false) => TutorialState.LostFocus,
            _ => isOnItsWay ? TutorialState.FlyingRightWay : TutorialState.FlyingWrongWay,
        };
        if (currentTutorial == ExplainableFeature.Thruster && flight != TutorialState.LostFocus)
        {
            return hasFuel ? TutorialState.HasFuel : TutorialState.OutOfFuel;
        }

        return flight;
    }

    private TutorialState ObserveLaunchPad()
    {
        switch (gameStateManager.slingshot.aimState.Value)
        {
            case Slingshot.AimState.Aiming:
                return ObserveAim(gameStateManager.slingshot.aim);
            case Slingshot.AimState.Tweaking:
                return TutorialState.Tweaking;
        }

        aimHelperTimer = null;
        if (gameCamera.IsTracking(gameStateManager.home))
        {
            return TutorialState.IdleReady;
        }

        return state.Value == TutorialState.IdleNotReady || IsLeewayOver(lastStateChange)
            ? TutorialState.IdleNotReady
            : TutorialState.None;
    }

    private TutorialState ObserveAim(AimDefinition aim)
    {
        if (aimHelperTimer is not { } aimingSince)
        {
            aimHelperTimer = Time.RealNow;
            return state.Value;
        }

        if (aim.power < 1)
        {
            return TutorialState.IdleReady;
        }

        var isOnTarget = HeadsForTarget(
            gameStateManager.home.Transform.Position, Vector3.Up.Rotated(-aim.angle), correctAimAngle);
        if (!isOnTarget && IsLeewayOver(aimingSince))
        {
            return TutorialState.AimingWrongWay;
        }

        return IsAimHintTrue(aim) ? TutorialState.AimingRightWay : TutorialState.IdleReady;
    }

    /// <summary>
    /// Whether the lesson's word on a good aim is true of this one: less power is no advice for a pull that is gentle
    /// already, nor are the arrows of earlier launches before there are any. Otherwise the word from before the aim
    /// stands.
    /// </summary>
    private bool IsAimHintTrue(AimDefinition aim) => currentTutorial switch
    {
        ExplainableFeature.LaunchSpeed => aim.power > slowLaunchPower,
        ExplainableFeature.MultipleSolutions => gameStateManager.Launches > 0,
        _ => true,
    };

    private bool HeadsForTarget(Vector3 position, Vector3 heading, float tolerance)
    {
        foreach (var target in gameStateManager.targets)
        {
            var way = target.Body.Transform.Position - position;
            if (Vector3.Angle(heading.Normalized, way.Normalized) < tolerance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a probe is held by a target's gravity: on the far half of even a loose orbit it moves away from the
    /// target, and yet it is not heading away.
    /// </summary>
    private bool CirclesTarget(Probe probe)
    {
        foreach (var target in gameStateManager.targets)
        {
            if (target.Body.TryGet(out NBody? body) && body.mass > 0f
                && Vector3.Distance(probe.Transform.Position, target.Body.Transform.Position) is > 0f and var distance)
            {
                // Energy per unit of mass in the target's frame, in scene units: below zero is bound.
                var speed = (probe.nbody.Velocity - body.Velocity).Length();
                if (speed * speed / 2f < Orrex.instance!.massScale * body.mass / distance)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool IsLeewayOver(double since) => Time.RealNow - since > correctAimLeewayTime;
}
