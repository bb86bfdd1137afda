namespace Apsis.Orbital;

/// <summary>An instantaneous change of a body's velocity at a set time. Everything is in physics units.</summary>
public sealed class Maneuver : IComparer<Maneuver>
{
    public delegate void OnExecuted(Maneuver m);

    public enum Mtype
    {
        /// <summary>Adds <see cref="velChange"/>.</summary>
        vector,

        /// <summary>Adds <see cref="dV"/> along the direction of motion.</summary>
        scalar,

        /// <summary>Makes <see cref="velChange"/> the velocity.</summary>
        setv,

        none,
    }

    public NBody? nbody;
    public Mtype mtype;
    public double worldTime;
    public Vector3 velChange;
    public float dV;

    /// <summary>The body that velocities are measured against; null for absolute ones.</summary>
    public NBody? relativeTo;

    /// <summary>The state just after the burn, from which a Kepler sequence builds its next orbit.</summary>
    public Vector3d relativePos, relativeVel;

    /// <summary>Where the burn takes place, for display.</summary>
    public Vector3d physPosition;

    /// <summary>The change of velocity that the planner expects, for display.</summary>
    public Vector3d dVvector;

    public string label = "";

    /// <summary>Runs before the burn in the world only. It keeps the maneuver out of Kepler sequences.</summary>
    public OnExecuted? beforeExecuted;

    /// <summary>Runs after the burn in the world only.</summary>
    public OnExecuted? onExecuted;

    /// <summary>The creator's own data.</summary>
    public object? opaqueData;

    public Maneuver()
    {
    }

    /// <summary>The burn that switches a body to another's predicted path where the two meet.</summary>
    public Maneuver(NBody nbody, TrajectoryData.Intercept intercept)
    {
        this.nbody = nbody;
        worldTime = intercept.tp1.t;
        velChange = intercept.tp2.v - intercept.tp1.v;
        dV = intercept.dV;
    }

    public Maneuver(Maneuver m)
    {
        (nbody, mtype, worldTime, velChange, dV) = (m.nbody, m.mtype, m.worldTime, m.velChange, m.dV);
        (relativeTo, relativePos, relativeVel) = (m.relativeTo, m.relativePos, m.relativeVel);
        physPosition = m.physPosition;
        (label, beforeExecuted, onExecuted, opaqueData) = (m.label, m.beforeExecuted, m.onExecuted, m.opaqueData);
    }

    /// <summary><see cref="dV"/> in the unit system's velocity unit.</summary>
    public float GetDvScaled() => dV / GravityScaler.GetVelocityScale();

    public void SetDvScaled(float newDv) => dV = newDv * GravityScaler.GetVelocityScale();

    public void SetVelScaled(Vector3 newVel) => velChange = newVel * GravityScaler.GetVelocityScale();

    /// <summary>Sets the time from world seconds.</summary>
    public void SetTimeScaled(float time) => worldTime = time / GravityScaler.GetGameSecondPerPhysicsSecond();

    /// <summary>Applies the burn to a state. The callbacks are the queue's to run.</summary>
    public void Execute(GravityState gs)
    {
        var body = nbody ?? throw new InvalidOperationException($"Maneuver {label} has no body.");
        var frame = StateVector.Of(relativeTo, gs).Velocity;
        var (position, velocity) = StateVector.Of(body, gs);
        gs.UpdatePositionAndVelocity(body, position, frame + VelocityAfter(velocity - frame));
    }

    /// <summary>Orders by time. Only a maneuver and itself compare equal.</summary>
    public int Compare(Maneuver? m1, Maneuver? m2) => m1 == m2 ? 0 : m1?.worldTime < m2?.worldTime ? -1 : 1;

    public string LogString() =>
        $"Maneuver {label} {nbody?.Name} t={worldTime} type={mtype} dV={dV} " +
        $"velChange=({velChange.X},{velChange.Y},{velChange.Z})";

    private Vector3d VelocityAfter(Vector3d velocity) => mtype switch
    {
        Mtype.vector => velocity + velChange,
        Mtype.scalar => velocity + velocity.normalized * dV,
        Mtype.setv => velChange,
        _ => velocity,
    };
}
