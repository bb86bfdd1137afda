namespace Apsis.Game;

// Where a probe that cannot change course still goes, and whether anything the mission needs lies on the way.
public sealed partial class GameStateManager
{
    /// <summary>
    /// Simulation seconds ahead over which the path of a probe that cannot change course is followed. A coasting
    /// probe of the campaign that is still to score meets its rings well within this, and one that does not is
    /// either on a path that misses them for good or so far out that nobody would wait for it to come back.
    /// </summary>
    public const float ProspectHorizon = 90f;

    /// <summary>
    /// A path that comes this much further out than a ring's edge is still taken to reach it: the path that is
    /// followed here and the one that is flown part a little over a long coast.
    /// </summary>
    private const float RingLeeway = 1.1f;

    /// <summary>The share of the distance to the nearest body that the followed path may cover in one step.</summary>
    private const float Stride = 0.025f;

    /// <summary>The shortest and the longest step of the followed path, in simulation seconds.</summary>
    private const double ShortestStep = 0.002, LongestStep = 0.25;

    /// <summary>Whether the mission still lacks a target, or the data for its first medal.</summary>
    public bool NeedsMore
    {
        get
        {
            foreach (var target in targets)
            {
                if (!completedTargets.Contains(target))
                {
                    return true;
                }
            }

            return HasScoreTarget && medal.Value == Medal.None;
        }
    }

    /// <summary>The targets that the mission still needs, and that one of this probe's instruments serves.</summary>
    public void GatherNeeds(Probe probe, List<Target> needs)
    {
        needs.Clear();
        foreach (var target in targets)
        {
            var wantsMore = target.objective.HasFlag(ObjectiveType.Scan) && HasScoreTarget && medal.Value == Medal.None;
            if ((!completedTargets.Contains(target) || wantsMore) && probe.Serves(target.objective))
            {
                needs.Add(target);
            }
        }
    }

    /// <summary>
    /// Simulation seconds until a probe coasting on, with no engine to change its path, enters the rings of one of the
    /// targets given, comes within its radio's reach of home when it has data to send, or meets the ground of any
    /// body, which ends it by itself; null when none of these comes within <see cref="ProspectHorizon"/> or before it
    /// leaves the area. The bodies move as they will; only their pull bends the path.
    /// </summary>
    public float? TimeToProspect(Probe probe, List<Target> needs, bool sends)
    {
        if (Orrex.instance is not { } engine || probe.nbody.engineRef is null)
        {
            return null;
        }

        var world = engine.GetGravityStateCopy();
        var scale = (double)engine.physToWorldFactor;
        var (start, position, velocity) = (world.time, world.GetPhysicsPositionDouble(probe.nbody),
            world.GetVelocity3d(probe.nbody));
        var reach = sends ? Transmission.FullRadius * probe.TransmissionRadius / scale : 0.0;
        var bounds = Constants.OutOfBoundsDistance / scale;
        var acceleration = PullAt(world, position);
        while (world.time - start < ProspectHorizon)
        {
            if (Met(world, position, probe, needs, reach, scale))
            {
                return (float)(world.time - start);
            }

            if (position.magnitude > bounds)
            {
                return null;
            }

            Coast(world, ref position, ref velocity, ref acceleration);
        }

        return null;
    }

    /// <summary>
    /// Whether a probe coasting on from here goes a whole turn round a body, under the pull of every body, without
    /// coming further from it than a distance or onto any ground. Far out in a ring the other bodies' pull can stretch
    /// an orbit that would stay round that body alone out of the ring, or bend it down onto the ground.
    /// </summary>
    /// <param name="radius">The farthest the path may come from the body, in scene units.</param>
    public bool CoastsRound(Probe probe, Body center, float radius)
    {
        if (Orrex.instance is not { } engine || probe.nbody.engineRef is null || !center.TryGet(out NBody? centre))
        {
            return false;
        }

        var world = engine.GetGravityStateCopy();
        var scale = (double)engine.physToWorldFactor;
        var (start, position, velocity) = (world.time, world.GetPhysicsPositionDouble(probe.nbody),
            world.GetVelocity3d(probe.nbody));
        var bearing = position - world.GetPhysicsPositionDouble(centre);
        var normal = Vector3d.Cross(bearing, velocity - world.GetVelocity3d(centre));
        var swept = 0.0;
        var acceleration = PullAt(world, position);
        while (world.time - start < ProspectHorizon)
        {
            if (bearing.magnitude * scale > radius || TouchesGround(world, position, probe, scale))
            {
                return false;
            }

            if (Math.Abs(swept) >= 2.0 * Math.PI)
            {
                return true;
            }

            Coast(world, ref position, ref velocity, ref acceleration);

            var next = position - world.GetPhysicsPositionDouble(centre);
            var turn = Vector3d.Cross(bearing, next);
            var angle = Math.Atan2(turn.magnitude, Vector3d.Dot(bearing, next));
            swept += Vector3d.Dot(turn, normal) >= 0.0 ? angle : -angle;
            bearing = next;
        }

        return false;
    }

    /// <summary>
    /// Follows the path one step on, as long as the nearest body allows: kick, drift and kick again, the bodies placed
    /// where they are at the end of the drift. The pull goes in as the one at the start of the step and comes out as
    /// the one at its end, where the next step starts.
    /// </summary>
    private void Coast(GravityState world, ref Vector3d position, ref Vector3d velocity, ref Vector3d acceleration)
    {
        var step = Math.Clamp(Stride * CrossingTime(world, position, velocity), ShortestStep, LongestStep);
        velocity += acceleration * (step / 2.0);
        position += velocity * step;
        world.SetTime(world.time + step, force: true);
        acceleration = PullAt(world, position);
        velocity += acceleration * (step / 2.0);
    }

    private bool TouchesGround(GravityState world, Vector3d position, Probe probe, double scale)
    {
        foreach (var body in bodies)
        {
            if (body.IsAlive && body.TryGet(out NBody? nbody)
                && Vector3d.Distance(position, world.GetPhysicsPositionDouble(nbody)) * scale
                < body.Radius + probe.Radius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the path has come into a ring that is needed, within reach of home, or onto any ground.</summary>
    private bool Met(GravityState world, Vector3d position, Probe probe, List<Target> needs, double reach, double scale)
    {
        if (TouchesGround(world, position, probe, scale))
        {
            return true;
        }

        foreach (var target in needs)
        {
            if (target.Body.TryGet(out NBody? nbody)
                && Vector3d.Distance(position, world.GetPhysicsPositionDouble(nbody)) * scale
                < RingLeeway * target.Radius * target.MaxRadius)
            {
                return true;
            }
        }

        return reach > 0.0 && home.TryGet(out NBody? homeBody)
            && Vector3d.Distance(position, world.GetPhysicsPositionDouble(homeBody)) < reach;
    }

    /// <summary>The pull of the level's bodies, in physics units.</summary>
    private Vector3d PullAt(GravityState world, Vector3d position)
    {
        var pull = Vector3d.Zero;
        foreach (var body in bodies)
        {
            if (body.IsAlive && body.TryGet(out NBody? nbody) && world.GetMass(nbody) is > 0 and var mass)
            {
                var offset = world.GetPhysicsPositionDouble(nbody) - position;
                var distanceSquared = offset.sqrMagnitude;
                pull += offset * (mass / (distanceSquared * Math.Sqrt(distanceSquared)));
            }
        }

        return pull;
    }

    /// <summary>How long, at the speed between them, the probe takes to cover its distance to the nearest body.</summary>
    private double CrossingTime(GravityState world, Vector3d position, Vector3d velocity)
    {
        var shortest = double.PositiveInfinity;
        foreach (var body in bodies)
        {
            if (body.IsAlive && body.TryGet(out NBody? nbody))
            {
                var distance = Vector3d.Distance(position, world.GetPhysicsPositionDouble(nbody));
                var speed = (velocity - world.GetVelocity3d(nbody)).magnitude + 1e-3;
                shortest = Math.Min(shortest, distance / speed);
            }
        }

        return shortest;
    }
}
