namespace Apsis.Game;

/// <summary>
/// Counts the angle that the probe coasts round a target. After a full turn the orbit is fixed for good.
/// </summary>
public sealed class Orbiter : ProbeInstrument
{
    private const float FullTurn = 360f;

    /// <summary>
    /// The share of the ring's radius within which an orbit's far point must lie to be told that it stays. The other
    /// bodies' pull stretches an orbit a little on every turn, and one that just fits the ring leaves it before its
    /// first turn is full.
    /// </summary>
    public const float RingRoom = 0.9f;

    /// <summary>
    /// Real seconds by which the call to brake comes ahead of the half of the brake before the closest point: the time
    /// to read it and press the stick.
    /// </summary>
    public const float BrakeLeadTime = 0.5f;

    /// <summary>Degrees of a turn that are worth a word when they are lost.</summary>
    private const float NoticeableTurn = 30f;

    public required RocketEngine rocketEngine;
    public required ObjectManager objectManager;
    public required ParticleSystem trailParticleSystem;

    /// <summary>The nearest target whose ring holds the probe.</summary>
    public Target? target;

    public Perimeter targetState;

    /// <summary>The probe's bearing from the target in the previous frame of a sweep.</summary>
    public Vector3? lastPosition;

    /// <summary>Degrees swept so far.</summary>
    public float progress;

    public bool isComplete;

    private OrbitIndicator? orbitIndicator;

    /// <summary>The target of the turn under way, which the news of its end names.</summary>
    private Target? sweptTarget;

    private bool hasExplained;

    /// <summary>Whether the probe drew nearer the target in the last frame of this pass; null once told to brake.</summary>
    private bool? wasClosing = false;

    /// <summary>Whether, in the previous frame of a burn, coasting on would have kept the probe in the ring.</summary>
    private bool? wasClosed;

    /// <summary>
    /// Frames for which a new forecast of a dip must hold before it is believed: on the edge between two outcomes the
    /// forecast flips from frame to frame, and each flip would be a line.
    /// </summary>
    public const int DipSettleFrames = 3;

    /// <summary>
    /// In radii of a gas giant: how near a dip that would crush the probe must come from outside before it is told to
    /// push clear. Farther out a push moves the closest point so fast that a player who lets go a second late has
    /// overshot.
    /// </summary>
    public const float DipWarningRange = 1.5f;

    /// <summary>
    /// Real seconds before coasting on would crush the probe by which a dip that does so is told, however far out the
    /// probe still is: a steep dive crosses the last one and a half radii so fast that a call there leaves about a
    /// second, less than a hand takes to read it and push long enough to lift the dip. Much earlier, a quick push
    /// loses more of the flights that it saves when told within that range.
    /// </summary>
    public const float DipWarningTime = 1.5f;

    /// <summary>
    /// In radii of a gas giant: the highest top of a loop from which a dip that would crush the probe is told at once.
    /// From a loop this low the way down to <see cref="DipWarningRange"/> is over in moments, and a push begun there
    /// only spends the tank in the clouds' drag; from a higher one a push at the top moves the closest point so far
    /// that a player who lets go a second late has thrown the orbit out of the ring.
    /// </summary>
    public const float LowLoopTop = 2.5f;

    /// <summary>What coasting through the clouds of the target would do on the pass under way, as settled.</summary>
    private CloudDip dip;

    /// <summary>
    /// Simulation seconds until coasting on crushes the probe, as this frame foresees; infinite if it does not.
    /// </summary>
    private float dipCrushIn = float.PositiveInfinity;

    /// <summary>The latest forecast that differs from <see cref="dip"/>, and for how many frames it has held.</summary>
    private (CloudDip Forecast, int Frames) unsettledDip;

    /// <summary>What the player was last told of the dip under way; none once the pass is over.</summary>
    private CloudDip toldDip;

    /// <summary>
    /// Whether the probe has drawn away from the target since it came into the ring: closing on it again is then the
    /// way down from the top of a loop.
    /// </summary>
    private bool hasClimbed;

    /// <summary>How far from the target the top of the loop lay that the probe is coming down from.</summary>
    private float? loopTop;

    /// <summary>Whether the burn under way has been told to let go by a line on the dip.</summary>
    private bool isDipLetGoTold;

    public override ObjectiveType Objective => ObjectiveType.Orbit;

    public override bool IsBusy => target is not null && !isComplete;

    public override bool IsLocked => isComplete;

    public override ReadOnlySpan<Target> ActiveTargets => IsBusy ? new ReadOnlySpan<Target>(in target!) : [];

    protected override void HandleDisable() => DismissIndicator();

    protected override void HandleFrame()
    {
        if (probe.IsLocked)
        {
            target = isComplete ? target : null;
            return;
        }

        FindTarget();
        dipCrushIn = float.PositiveInfinity;
        dip = Settle(dip, target is null ? CloudDip.None : ForeseeDip(target), ref unsettledDip);
        WatchDip();
        ExplainClosedOrbit();
        if (target is null || rocketEngine.engineOn || targetState.HasFlag(Perimeter.Contact))
        {
            if (IsStranded())
            {
                probe.Strand(sweptTarget!.Body);
                return;
            }

            ExplainLostTurn();
            (lastPosition, progress, sweptTarget) = (null, 0f, null);
            DismissIndicator();
            return;
        }

        var bearing = BearingFrom(target);
        if (orbitIndicator is null)
        {
            // Each pass into the ring may need its brake: one that a short brake left on an orbit that still leaves the
            // ring comes back to it, and the call is as due as on the first.
            orbitIndicator = objectManager.AddOrbitIndicator(target, bearing);
            wasClosing = false;
            ExplainTurn(target);
        }

        sweptTarget ??= target;
        CallForBrake(target);
        if (lastPosition is { } previous)
        {
            Sweep(target, previous, bearing);
        }

        lastPosition = bearing;
    }

    /// <summary>
    /// The first turn of a probe is told what it takes: coasting, on an orbit that stays in the ring; a brake, on a pass
    /// that would leave it, since coasting on then only carries the probe through and out.
    /// </summary>
    private void ExplainTurn(Target center)
    {
        if (!hasExplained)
        {
            hasExplained = true;

            // A dip that would crush the probe is told so, with the push that mends it.
            if (dip == CloudDip.Crushes)
            {
                return;
            }

            Level.Report(
                StaysInRing(center) ? FlightNews.OrbitBegun
                : dip == CloudDip.Keeps ? FlightNews.OrbitCloudsBrake
                : FlightNews.OrbitNeedsBrake,
                center.Body);
        }
    }

    /// <summary>
    /// A dip that would crush the probe is told so once it is near, to push along its flight, which carries it through
    /// the clouds higher and faster, and to let go as soon as it would no longer sink that deep; a dip too shallow to
    /// keep the probe is told to brake at the closest point, as a pass above the clouds is, and to let go once the
    /// clouds would do the rest. Nothing else on screen shows how deep is enough: the clouds look the same at the rim
    /// that lets the probe go and at the depth that crushes it. The push is along the flight because the probe already
    /// points that way: a push across it waits for the probe to turn, and near the giant that wait is the whole dip.
    /// A push that overshoots leaves a dip too shallow, which the brake still mends; a push in, towards the giant,
    /// would meet a crush with nothing left to mend it.
    /// </summary>
    private void WatchDip()
    {
        if (target is not { } center)
        {
            (toldDip, hasClimbed, loopTop) = (CloudDip.None, false, null);
            return;
        }

        var offset = probe.Transform.Position - center.Body.Transform.Position;
        var isClosing = Vector3.Dot(offset, Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject)) < 0f;
        loopTop = !isClosing ? null : hasClimbed ? loopTop ?? offset.Length() : null;
        hasClimbed |= !isClosing;
        if (dip == CloudDip.Crushes && toldDip != CloudDip.Crushes && probe.CanSteer
            && IsDipWarningDue(
                offset.Length(), center.Radius, loopTop,
                Level.simulationHelper.isLocked.Value ? dipCrushIn / Helpers.SimulationRate : float.PositiveInfinity))
        {
            toldDip = dip;
            Level.Report(FlightNews.OrbitDipTooDeep, center.Body, atOnce: true);
        }
        else if (toldDip == CloudDip.Crushes && dip != CloudDip.Crushes && rocketEngine.engineOn)
        {
            (toldDip, isDipLetGoTold) = (dip, true);
            Level.Report(
                dip == CloudDip.Keeps ? FlightNews.OrbitDipKeeps : FlightNews.OrbitDipClear, center.Body, atOnce: true);
        }
        else if (toldDip == CloudDip.TooShallow && dip == CloudDip.Keeps && rocketEngine.engineOn)
        {
            (toldDip, isDipLetGoTold) = (dip, true);
            Level.Report(FlightNews.OrbitDipKeeps, center.Body, atOnce: true);
        }
        else if (dip == CloudDip.None)
        {
            toldDip = dip;
        }
    }

    /// <summary>
    /// Whether a dip that would crush the probe is told now. From outside it waits until the probe is near, or until
    /// the crush is a few seconds away, whichever comes first: a steep dive is told while a push can still lift it, a
    /// shallow one no farther out than a push can be judged. On the way down from the top of a low loop it is told at
    /// once, since the top is where a push along the flight lifts the next dip most for the least fuel, and nothing
    /// else on screen shows when the top has come.
    /// </summary>
    /// <param name="distance">From the giant's centre, in scene units.</param>
    /// <param name="radius">The giant's.</param>
    /// <param name="top">How far the top of the loop that the probe is coming down from lay, or null on the way in.</param>
    /// <param name="crushIn">Real seconds until coasting on crushes the probe.</param>
    public static bool IsDipWarningDue(float distance, float radius, float? top, float crushIn) =>
        crushIn <= DipWarningTime
        || distance < (top < LowLoopTop * radius ? LowLoopTop : DipWarningRange) * radius;

    /// <summary>
    /// Each pass that would leave the ring, made by a probe that can still brake, is told when to brake, where the
    /// brake does most: by eye the closest point is hard to tell as the camera closes in, and a brake begun at the
    /// ring's edge only drops the probe onto the ground. The call comes early enough for a brake begun on reading it to
    /// straddle the closest point, and at the latest there. The call is timed at the pace of the ring's slow motion: in
    /// the frame that the probe comes into the ring the rate is still the one outside it, fast-forward's perhaps, which
    /// would bring the call seconds early, and the slow motion begins in the next.
    /// </summary>
    private void CallForBrake(Target center)
    {
        if (wasClosing is not { } before || !Level.simulationHelper.isLocked.Value || !probe.CanSteer
            || !center.Body.TryGet(out NBody? centre) || dip is CloudDip.Keeps or CloudDip.Crushes)
        {
            return;
        }

        var offset = probe.Transform.Position - center.Body.Transform.Position;
        var velocity = Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject);
        var isClosing = Vector3.Dot(offset, velocity) < 0f;
        wasClosing = isClosing;
        var thrust = (float)((rocketEngine as SimpleRocketEngine)?.thrust ?? 1.0);
        var isDue = isClosing
            ? IsBrakeDue(
                offset, velocity, Orrex.instance!.massScale * centre.mass, center.Radius * center.MaxRadius, thrust,
                Helpers.SimulationRate)
            : before;
        if (isDue && !StaysInRing(center))
        {
            wasClosing = null;
            toldDip = dip;
            Level.Report(FlightNews.OrbitBrakeNow, center.Body, atOnce: true);
        }
    }

    /// <summary>
    /// A burn in the ring that makes the orbit stay inside it says so, since nothing else on screen shows when to let
    /// go: burning on only lowers the orbit toward the ground. The moment lasts a fraction of a second of stick, so
    /// the line shows whole at once. On a low pass, braking on for as long as a player takes to let go already drops
    /// the far side of the orbit onto the ground, and the line says to let go at once rather than promise that the
    /// orbit stays. A touch of the stick on an orbit that stays already says nothing. A push along the flight that
    /// lifts a dip clear of the clouds has been told to let go by the dip's own line, and more of it raises the orbit
    /// rather than dropping it: neither the second line nor the warning about braking is said of it.
    /// </summary>
    private void ExplainClosedOrbit()
    {
        if (!rocketEngine.engineOn || target is not { } center || targetState.HasFlag(Perimeter.Contact))
        {
            (wasClosed, isDipLetGoTold) = (null, false);
            return;
        }

        // Round the target alone the orbit may stay where the other worlds' pull takes it out of the ring or down onto
        // the ground before its turn is full: only a path followed under every pull is promised to stay.
        var isClosed = StaysInRing(center) && Level.CoastsRound(probe, center.Body, center.Radius * center.MaxRadius);
        if (isClosed && wasClosed == false && !isDipLetGoTold)
        {
            var isBraking = Vector3.Dot(
                rocketEngine.thrustAxis, Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject)) < 0f;
            Level.Report(
                !isBraking || StaysInRingBrakedFor(center, LetGoTime)
                    ? FlightNews.OrbitClosed
                    : FlightNews.OrbitClosedBriefly,
                center.Body, atOnce: true);
        }

        wasClosed = isClosed;
    }

    /// <summary>
    /// Whether a probe closing on a body should begin to brake against its flight now, for the brake that keeps it in
    /// the ring to be centred on the closest point: ahead of it by half the burn that takes, and by the time that a
    /// player takes to read the call and press the stick. A brake begun at the closest point runs on so far past it
    /// that it lowers the near side of the orbit into the ground as much as it pulls in the far side.
    /// </summary>
    /// <param name="offset">From the body to the probe, in scene units.</param>
    /// <param name="velocity">Relative to the body, in scene units a simulation second.</param>
    /// <param name="mu">The body's gravitational parameter.</param>
    /// <param name="ringRadius">Of the body's outer ring, in scene units.</param>
    /// <param name="thrust">The probe's acceleration at full stick.</param>
    /// <param name="rate">Simulation seconds to a real one.</param>
    public static bool IsBrakeDue(Vector3 offset, Vector3 velocity, float mu, float ringRadius, float thrust, float rate)
    {
        var r = (double)offset.Length();
        var along = (double)Vector3.Dot(offset, velocity);
        var speed = (double)velocity.Length();
        var energy = speed * speed / 2.0 - mu / r;
        var momentum = (double)Vector3.Cross(offset, velocity).Length();
        var eccentricity = Math.Sqrt(Math.Max(0.0, 1.0 + 2.0 * energy * momentum * momentum / ((double)mu * mu)));
        if (along >= 0.0 || momentum <= 0.0 || Math.Abs(energy) < 1e-9)
        {
            return along >= 0.0;
        }

        var closest = momentum * momentum / (mu * (1.0 + eccentricity));
        var farthest = ringRadius * RingRoom;
        var speedToStay = Math.Sqrt(2.0 * mu * farthest / (closest * (closest + farthest)));
        var burn = Math.Max(0.0, momentum / closest - speedToStay) / thrust;
        return SecondsToClosest(r, along, energy, eccentricity, mu) <= burn / 2.0 + BrakeLeadTime * rate;
    }

    /// <summary>Simulation seconds until the body's gravity alone brings a closing probe to its closest point.</summary>
    /// <param name="along">The dot product of the offset and the velocity: negative while closing.</param>
    private static double SecondsToClosest(double r, double along, double energy, double eccentricity, double mu)
    {
        var axis = mu / (2.0 * Math.Abs(energy));
        var meanMotion = Math.Sqrt(mu / (axis * axis * axis));
        var anomaly = along / Math.Sqrt(mu * axis);
        var meanAnomaly = energy < 0.0
            ? Math.Atan2(anomaly, 1.0 - r / axis) - anomaly
            : anomaly - Math.Asinh(anomaly / eccentricity);
        return -meanAnomaly / meanMotion;
    }

    /// <summary>
    /// The settled forecast of a dip, after this frame's. A dip foreseen on a pass that had none, or none foreseen any
    /// more, is believed at once: the flips come only between two outcomes of one dip.
    /// </summary>
    /// <param name="unsettled">The forecast that differs from the settled one, and its frames; kept by the caller.</param>
    public static CloudDip Settle(CloudDip settled, CloudDip forecast, ref (CloudDip Forecast, int Frames) unsettled)
    {
        if (forecast == settled || forecast == CloudDip.None || settled == CloudDip.None)
        {
            unsettled = (forecast, 0);
            return forecast;
        }

        unsettled = unsettled.Forecast == forecast ? (forecast, unsettled.Frames + 1) : (forecast, 1);
        return unsettled.Frames >= DipSettleFrames ? forecast : settled;
    }

    /// <summary>
    /// What coasting on does to the probe in a gas giant's clouds, whose drag does the braking that an engine would
    /// otherwise do: a call to brake against the flight there only sinks it deeper.
    /// </summary>
    private CloudDip ForeseeDip(Target center)
    {
        if (!center.Body.IsGasGiant || probe.Get<Aerobrake>() is not { } aerobrake
            || !center.Body.TryGet(out NBody? centre))
        {
            return CloudDip.None;
        }

        var engine = Orrex.instance!;
        return DipForecast.Of(
            probe.Transform.Position - center.Body.Transform.Position,
            Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject),
            engine.GetScaledVelocity(center.Body.SceneObject),
            engine.massScale * centre.mass,
            center.Radius + probe.Radius,
            center.Radius * center.MaxRadius * RingRoom,
            aerobrake.SceneDrag,
            probe.Get<CollisionHandler>() is { applyForces: true },
            out dipCrushIn);
    }

    /// <summary>Whether coasting on would keep the probe well inside the target's ring and off its ground.</summary>
    private bool StaysInRing(Target center) => StaysInRingBrakedFor(center, 0f);

    /// <summary>
    /// Whether coasting on would keep the probe well inside the target's ring and off its ground once a brake against
    /// the flight has gone on for a while longer, or until the tank runs dry.
    /// </summary>
    /// <param name="seconds">Real seconds of braking still to come.</param>
    private bool StaysInRingBrakedFor(Target center, float seconds)
    {
        if (!center.Body.TryGet(out NBody? centre))
        {
            return false;
        }

        var mu = Orrex.instance!.massScale * centre.mass;
        var offset = probe.Transform.Position - center.Body.Transform.Position;
        var velocity = Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject);
        if (seconds > 0f && rocketEngine is SimpleRocketEngine { thrust: > 0.0 } engine)
        {
            var thrust = (float)engine.thrust;
            var burn = Math.Min(seconds * Helpers.SimulationRate, probe.BrakingReserve / thrust);
            (offset, velocity) = BrakeFor(offset, velocity, mu, thrust, burn);
        }

        return Stays(offset, velocity, mu, center.Radius * center.MaxRadius, center.Radius + probe.Radius);
    }

    /// <summary>Whether an orbit through this point stays well inside a ring and off the ground.</summary>
    /// <param name="offset">From the body to the probe, in scene units.</param>
    /// <param name="velocity">Relative to the body, in scene units a simulation second.</param>
    /// <param name="mu">The body's gravitational parameter.</param>
    /// <param name="ringRadius">Of the body's outer ring, in scene units.</param>
    /// <param name="ground">The distance from the body's centre at which the probe touches it.</param>
    public static bool Stays(Vector3 offset, Vector3 velocity, float mu, float ringRadius, float ground)
    {
        var energy = velocity.LengthSquared() / 2f - mu / offset.Length();
        if (energy >= 0f)
        {
            return false;
        }

        var semiMajorAxis = -mu / (2f * energy);
        var momentum = Vector3.Cross(offset, velocity).LengthSquared();
        var eccentricity = MathF.Sqrt(Math.Max(0f, 1f + 2f * energy * momentum / (mu * mu)));
        return semiMajorAxis * (1f + eccentricity) < ringRadius * RingRoom
            && semiMajorAxis * (1f - eccentricity) > ground;
    }

    /// <summary>
    /// Where a probe is, and how it moves, after braking against its flight under a body's pull alone: by leapfrog
    /// steps, fine enough for the fraction of a turn that a hand's delay spans.
    /// </summary>
    /// <param name="thrust">The probe's acceleration at full stick.</param>
    /// <param name="seconds">Simulation seconds of braking.</param>
    public static (Vector3 Offset, Vector3 Velocity) BrakeFor(
        Vector3 offset, Vector3 velocity, float mu, float thrust, float seconds)
    {
        const int Steps = 32;
        var step = seconds / Steps;
        for (var i = 0; i < Steps && step > 0f; i++)
        {
            velocity += Pull(offset, velocity) * (step / 2f);
            offset += velocity * step;
            velocity += Pull(offset, velocity) * (step / 2f);
        }

        return (offset, velocity);

        Vector3 Pull(Vector3 at, Vector3 moving) =>
            -at * (mu / MathF.Pow(at.Length(), 3f)) - moving.Normalized * thrust;
    }

    /// <summary>
    /// A turn that had come some way says why it starts again; a graze ends in a crash, which says so itself. A brake
    /// on a pass that would have left the ring anyway loses no turn that could have been full, so it is not told off:
    /// that brake is what the player was asked for, and the line that says when to let go speaks for it.
    /// </summary>
    private void ExplainLostTurn()
    {
        var isGrazing = target is not null && !rocketEngine.engineOn;
        if (sweptTarget is not { } center || Math.Abs(progress) < NoticeableTurn || isGrazing
            || (rocketEngine.engineOn && target is not null && !StaysInRing(center)))
        {
            return;
        }

        Level.Report(rocketEngine.engineOn ? FlightNews.OrbitBroken : FlightNews.OrbitLeft, center.Body);
    }

    /// <summary>
    /// Whether the probe has just coasted out of the ring on an orbit still bound to its centre, with an empty tank
    /// and nothing on board that counts: nothing can change that orbit, so it leaves the ring on every turn and the
    /// turn can never be full.
    /// </summary>
    private bool IsStranded()
    {
        if (target is not null || rocketEngine.engineOn || sweptTarget is not { } center || !probe.UsesFuel
            || probe.Fuel > 0f || Level.gameEnd.Value != GameEnd.None || Level.CarriesData(probe)
            || probe.collectables.Count > 0 || !center.Body.TryGet(out NBody? centre))
        {
            return false;
        }

        var offset = probe.Transform.Position - center.Body.Transform.Position;
        var speed = Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject).Length();
        return speed * speed / 2f < Orrex.instance!.massScale * centre.mass / offset.Length();
    }

    private void FindTarget()
    {
        (target, targetState) = (null, Perimeter.None);
        foreach (var candidate in TargetsNearestFirst())
        {
            if (PerimeterOf(candidate) is not Perimeter.None and var perimeter)
            {
                (target, targetState) = (candidate, perimeter);
                return;
            }
        }
    }

    /// <summary>
    /// A turn of the bearing counts up when it goes the way the probe moves, and down when against it.
    /// </summary>
    private void Sweep(Target center, Vector3 from, Vector3 to)
    {
        var heading = Helpers.GetRelativeVelocity(probe.nbody, center.Body.SceneObject).Normalized;
        var normal = Vector3.Cross(to, heading);

        // The arc cosine of a dot product would round the tiny angles of slow motion away.
        var turn = Vector3.Cross(from, to);
        var angle = MathF.Atan2(turn.Length(), Vector3.Dot(from, to)) * Scalar.Rad2Deg;
        progress += Vector3.Dot(normal, turn) >= 0f ? angle : -angle;

        orbitIndicator?.Recalculate(progress, clockwise: normal.Z < 0f);
        if (Math.Abs(progress) >= FullTurn)
        {
            Complete(center);
        }
    }

    private void Complete(Target center)
    {
        isComplete = true;
        MarkCompleted(center);
        probe.Fuel = 0f;

        var orbit = probe.Get<OrbitUniversal>() ?? probe.SceneObject.Add<OrbitUniversal>();
        orbit.InitFromActiveNBody(probe.nbody, center.Body.Require<NBody>(), OrbitUniversal.EvolveMode.KEPLERS_EQN);
        if (Level.targets.Count == 1)
        {
            Score = Scalar.Clamp01(1f - (float)orbit.eccentricity);
        }

        // The engine decides at registration whether a body is on rails.
        Orrex.instance!.RemoveBody(probe.SceneObject);
        Orrex.instance.AddBody(probe.SceneObject);

        trailParticleSystem.Stop();
        DismissIndicator();
        Celebrate(OverlayEffectManager.EffectType.OrbitPopup, center);
    }

    private void DismissIndicator()
    {
        orbitIndicator.OrNull?.Dismiss();
        orbitIndicator = null;
    }
}
