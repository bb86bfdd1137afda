namespace Apsis.Orbital;

/// <summary>
/// The thrust of a rocket together with the drag on its dwindling mass. It must be the first acceleration source on
/// its body, since that is the only one that the integrator asks.
/// </summary>
public sealed class EarthRocket : Component, OXExternalAcceleration
{
    public required MultiStageEngine engine;
    public required EarthAtmosphere atmosphere;

    private Vector3d a_last;

    /// <summary>The latest acceleration in the world state, in m/s².</summary>
    public double GetAccel() => a_last.magnitude / GravityScaler.AccelSItoInternalUnits();

    public Vector3d acceleration(double time, GravityState state, ref double massKg)
    {
        var thrust = engine.acceleration(time, state, ref massKg);
        var worldMass = atmosphere.inertialMassKg;
        atmosphere.inertialMassKg = massKg;
        var total = thrust + atmosphere.acceleration(time, state, ref massKg);
        if (state.isCopy)
        {
            atmosphere.inertialMassKg = worldMass;
        }
        else
        {
            a_last = total;
        }

        return total;
    }
}
