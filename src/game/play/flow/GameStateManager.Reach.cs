namespace Apsis.Game;

public sealed partial class GameStateManager
{
    /// <summary>The level's bodies, in the order of its definition.</summary>
    public readonly List<Body> bodies = [];

    /// <summary>
    /// Whether a probe is beyond every body and its rings, moving away from each, faster than all of them together
    /// can hold: it is heading away for good unless it brakes, and adrift if even its fuel could not brake it enough.
    /// A probe under thrust is no more than heading away until the stick lets go or the tank is dry: it is still being
    /// flown, and is not written off, and ended, under the player's hand.
    /// </summary>
    public Drift GetDrift(Probe probe)
    {
        if (IsLaserLevel || probe.IsLocked || probe.IsBusy || !TryGetCenterOfMass(out var center, out var drift))
        {
            return Drift.None;
        }

        var (position, velocity) = (probe.Transform.Position, probe.nbody.Velocity);
        if (!IsLeavingEveryBody(position, velocity, center))
        {
            return Drift.None;
        }

        var verdict = JudgeDrift(position - center, velocity - drift, WellDepthAt(position), probe.BrakingReserve);
        return verdict == Drift.Adrift && probe.IsThrusting ? Drift.HeadingAway : verdict;
    }

    /// <summary>
    /// Where a probe beyond every body goes, from where it is and how it moves against the level's centre of mass,
    /// the depth of the wells it must climb out of and the most speed its fuel can change. Once it is fast enough to
    /// climb out it is heading away; it is adrift only if its fuel can neither brake it until it falls back nor turn
    /// it inward again, for a probe that is climbing out and cannot be held never comes back.
    /// </summary>
    public static Drift JudgeDrift(Vector3 offset, Vector3 velocity, float well, float reserve)
    {
        var speed = velocity.Length();
        if (speed * speed / 2f <= well)
        {
            return Drift.None;
        }

        var braked = MathF.Max(speed - reserve, 0f);
        var climb = Vector3.Dot(velocity, Vector3.Normalize(offset));
        return braked * braked / 2f > well && climb > reserve ? Drift.Adrift : Drift.HeadingAway;
    }

    /// <summary>Whether a probe can still come back to the level's bodies.</summary>
    public enum Drift
    {
        None,

        /// <summary>Only its engine can bring it back.</summary>
        HeadingAway,

        /// <summary>Nothing can.</summary>
        Adrift,
    }

    /// <summary>How far from its centre a body can still do a probe some good.</summary>
    private float ReachOf(Body body)
    {
        foreach (var target in targets)
        {
            if (target.Body == body && target.supportedPerimeters != Perimeter.None)
            {
                return body.Radius * target.MaxRadius;
            }
        }

        return body.Radius;
    }

    /// <summary>Where the level's mass is centred, and how that centre moves.</summary>
    private bool TryGetCenterOfMass(out Vector3 center, out Vector3 drift)
    {
        (center, drift) = (Vector3.Zero, Vector3.Zero);
        var total = 0f;
        foreach (var body in bodies)
        {
            if (body.IsAlive && body.TryGet(out NBody? nbody) && nbody.mass > 0f)
            {
                (center, drift, total) = (
                    center + nbody.mass * body.Transform.Position, drift + nbody.mass * nbody.Velocity,
                    total + nbody.mass);
            }
        }

        (center, drift) = total > 0f ? (center / total, drift / total) : (center, drift);
        return total > 0f;
    }

    /// <summary>Farther from the centre than any body's reach, and moving away from each body.</summary>
    private bool IsLeavingEveryBody(Vector3 position, Vector3 velocity, Vector3 center)
    {
        var distance = Vector3.Distance(position, center);
        foreach (var body in bodies)
        {
            if (body.IsAlive && body.TryGet(out NBody? nbody)
                && (distance <= Vector3.Distance(body.Transform.Position, center) + ReachOf(body)
                    || Vector3.Dot(position - body.Transform.Position, velocity - nbody.Velocity) <= 0f))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The energy per unit of mass, in scene units, that climbing out of all the bodies' wells takes.</summary>
    private float WellDepthAt(Vector3 position)
    {
        var (depth, massScale) = (0f, Orrex.instance!.massScale);
        foreach (var body in bodies)
        {
            if (body.IsAlive && body.TryGet(out NBody? nbody))
            {
                depth += massScale * nbody.mass / Vector3.Distance(position, body.Transform.Position);
            }
        }

        return depth;
    }
}
