namespace Apsis.Game;

public sealed partial class Probe
{
    /// <summary>Cleared when the probe sinks into a gas giant.</summary>
    public bool canRelay = true;

    /// <summary>The simulation time at which it sent or relayed each transmission.</summary>
    private readonly Dictionary<Guid, float> transmissions = [];

    private int transmissionCount = 1;

    public bool HasRemainingTransmissionAttempts => transmissionCount > 0;

    public bool CanTransmit => HasRemainingTransmissionAttempts && Score >= gameStateManager.scoreTarget;

    /// <summary>A factor on the reach of its signal.</summary>
    public float TransmissionRadius => GetTransmissionRadius(type);

    /// <summary>
    /// Whether a signal sent from here would reach home, or a craft nearer home that passes it on: what the signal's
    /// ring would meet as it grows.
    /// </summary>
    public bool CanReachHome
    {
        get
        {
            var (reach, position) = (Transmission.FullRadius * TransmissionRadius, Transform.Position);
            var home = gameStateManager.home.Transform.Position;
            var fromHome = Vector3.Distance(position, home);
            if (fromHome < reach)
            {
                return true;
            }

            foreach (var other in gameStateManager.activeProbes)
            {
                if (other != this && other.IsAlive && other.canRelay
                    && Vector3.Distance(other.Transform.Position, home) < fromHome
                    && Vector3.Distance(other.Transform.Position, position) < reach)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Whether it reaches home itself now, but is flying away fast enough to be beyond reach within this many
    /// simulation seconds at its present speed.
    /// </summary>
    public bool IsLeavingReach(float seconds)
    {
        var reach = Transmission.FullRadius * TransmissionRadius;
        var home = gameStateManager.home;
        var offset = Transform.Position - home.Transform.Position;
        var distance = offset.Length();
        if (distance >= reach || distance < 1e-3f)
        {
            return false;
        }

        var homeVelocity = home.TryGet(out NBody? homeBody) ? homeBody.Velocity : Vector3.Zero;
        var receding = Vector3.Dot(nbody.Velocity - homeVelocity, offset / distance);
        return receding > 0f && reach - distance < receding * seconds;
    }

    /// <summary>
    /// Whether, beyond reach of home, it coasts on a line that comes back within reach: the turn for home has been
    /// enough, and more thrust only spends the tank. The line is straight, as beyond the bodies' rings their pull
    /// bends it little in the seconds it takes; it must come within <paramref name="share"/> of the reach, so that a
    /// path that only grazes the edge is not called enough.
    /// </summary>
    public bool IsBoundForReach(float share)
    {
        var reach = Transmission.FullRadius * TransmissionRadius;
        var home = gameStateManager.home;
        var offset = Transform.Position - home.Transform.Position;
        var velocity = nbody.Velocity - (home.TryGet(out NBody? homeBody) ? homeBody.Velocity : Vector3.Zero);
        var closing = -Vector3.Dot(velocity, offset);
        if (closing <= 0f)
        {
            return false;
        }

        var nearest = offset + velocity * (closing / velocity.LengthSquared());
        return nearest.Length() < share * reach && !IsHeldByAnyBodyBut(home);
    }

    /// <summary>
    /// Whether a body other than the one given holds it, too slow to climb out of its well: such a probe falls back
    /// round the body, wherever its path points now.
    /// </summary>
    private bool IsHeldByAnyBodyBut(Body exception)
    {
        var massScale = Orrex.instance!.massScale;
        foreach (var body in gameStateManager.bodies)
        {
            if (body != exception && body.IsAlive && body.TryGet(out NBody? mass) && mass.mass > 0f)
            {
                var speed = Helpers.GetRelativeVelocity(nbody, body.SceneObject).Length();
                var distance = Vector3.Distance(Transform.Position, body.Transform.Position);
                if (speed * speed / 2f < massScale * mass.mass / distance)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Its flight so far and when it sent each signal, for a probe that ends while one is still on its way home; null
    /// when none is, or when nothing it did needs sending.
    /// </summary>
    public FlightInTransit? FlightInTransit =>
        gameStateManager.transmissionRequired
        && transmissions.Keys.Any(sent => !gameStateManager.ReceivedTransmission(sent))
        && Get<ReplayRecorder>() is { } recorder
            ? new FlightInTransit(recorder.GetReplay(Helpers.SimulationTime), new(transmissions))
            : null;

    /// <summary>Where its replay ends: home has seen a scan only up to the last signal that arrived.</summary>
    public float ReplayCutoffTime => gameStateManager.transmissionRequired && GetScore(ObjectiveType.Scan) > 0f
        ? transmissions.Where(sent => gameStateManager.ReceivedTransmission(sent.Key))
            .Select(sent => sent.Value)
            .DefaultIfEmpty()
            .Max()
        : Helpers.SimulationTime;

    public static float GetTransmissionRadius(Type type) => type switch
    {
        Type.Satellite => 1.5f,
        Type.Telescope or Type.Lander => 0.5f,
        _ => 1f,
    };

    /// <summary>
    /// Sends its results, which it can do once, or adds them to another's signal, which costs nothing.
    /// </summary>
    public void Transmit(Transmission? relay = null)
    {
        if (relay is null)
        {
            transmissionCount--;
        }

        var id = relay?.Id ?? Guid.NewGuid();
        HashSet<Target> targets = [.. CompletedTargets, .. relay?.Targets ?? Enumerable.Empty<Target>()];
        Body[] route = [.. relay?.Pinged.Where(pinged => pinged != body) ?? [], body];
        var score = Score + (relay?.score ?? 0f);
        gameStateManager.objectManager.Transmit(score, targets, TransmissionRadius, route)!.Id = id;
        transmissions[id] = Helpers.SimulationTime;
    }
}
