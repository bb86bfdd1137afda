namespace Apsis.Orbital;

/// <summary>A position and a velocity in physics units.</summary>
public readonly record struct StateVector(Vector3d Position, Vector3d Velocity)
{
    public static StateVector NaN => new(Vector3d.NaN, Vector3d.NaN);

    /// <summary>The angular momentum per unit mass about the origin.</summary>
    public Vector3d AngularMomentum => Vector3d.Cross(Position, Velocity);

    /// <summary>A body's present state in the world; zero for one that is not registered.</summary>
    public static StateVector Of(NBody? body) => Of(body, Orrex.Required.worldState);

    /// <summary>A body's state in the world or in a copy of it; zero for one that is not registered.</summary>
    public static StateVector Of(NBody? body, GravityState state) =>
        new(state.GetPhysicsPositionDouble(body), state.GetVelocity3d(body));

    /// <summary>A body's present state relative to another's.</summary>
    public static StateVector Between(NBody? center, NBody? body) => Of(body) - Of(center);

    public static StateVector operator +(StateVector a, StateVector b) =>
        new(a.Position + b.Position, a.Velocity + b.Velocity);

    public static StateVector operator -(StateVector a, StateVector b) =>
        new(a.Position - b.Position, a.Velocity - b.Velocity);

    public static StateVector operator *(StateVector state, double factor) =>
        new(state.Position * factor, state.Velocity * factor);

    /// <summary>A body's present state or, until it is registered, the state it will start with.</summary>
    internal static StateVector CurrentOrInitial(NBody body)
    {
        if (body.engineRef is not null)
        {
            return Of(body);
        }

        var (position, velocity) = body.initWithDouble
            ? (body.initialPhysPositionV3, body.vel_physV3)
            : (new Vector3d(body.initialPhysPosition), new Vector3d(body.vel_phys));
        return new(position / Orrex.Required.physToWorldFactor, velocity);
    }

    /// <summary>Makes this the state that a body is registered with. Bodies hold it in scene scale.</summary>
    internal void SetAsInitial(NBody body) =>
        body.SetPosVel3d(Position * Orrex.Required.physToWorldFactor, Velocity);
}
