namespace Apsis.Missions;

/// <summary>A probe in the model, from its launch on. Sets of bodies and of stars are bit masks.</summary>
internal sealed class CraftModel(Probe.Type type, float fuel, float deploysAt)
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector2 Heading;
    public float Fuel = fuel;
    public float Score;
    public int Completed;
    public int Stars;

    /// <summary>The target whose ring holds it, and the nearest if there are several; otherwise -1.</summary>
    public int Focus = -1;

    /// <summary>Radians coasted round an Orbit target.</summary>
    public float Sweep;

    public bool HasSent;
    public CraftState State;

    public Probe.Type Type { get; } = type;

    /// <summary>The time until which it rides its rocket, and can neither steer nor work.</summary>
    public float DeploysAt { get; } = deploysAt;

    /// <summary>Where it has been, if the level keeps tracks.</summary>
    public List<TrackPoint>? Track { get; init; }

    public bool IsFlying => State == CraftState.Flying;

    public bool IsLocked => State is CraftState.Settled or CraftState.Sunk;

    public bool IsBusy => IsFlying && Focus >= 0;

    /// <summary>Which instruments it carries.</summary>
    public bool CanWorkOn(ObjectiveType objective, bool isGasGiant) => objective switch
    {
        ObjectiveType.Scan => !HasSent,
        ObjectiveType.Orbit => Type is Probe.Type.Probe or Probe.Type.Satellite,
        _ => Type == Probe.Type.Lander || (Type == Probe.Type.Probe && isGasGiant),
    };
}
