namespace Apsis.Orbital;

/// <summary>Slows a body by the drag of the Earth's atmosphere. It expects a scene in kilometres.</summary>
public sealed class EarthAtmosphere : Component, OXExternalAcceleration
{
    private const double Negligible = 1e-9;

    public NBody? earth;

    /// <summary>The body that feels the drag; by default the one on this object.</summary>
    public NBody? spaceship;

    /// <summary>Told when the body goes below the surface, after which there is no more drag.</summary>
    public ImpactTrigger? impactTrigger;

    /// <summary>The radius of the surface, in kilometres.</summary>
    public double heightEarthSurface = 6371;

    public double inertialMassKg = 100;

    /// <summary>In square metres.</summary>
    public double crossSectionalArea;

    /// <summary>The drag coefficient.</summary>
    public double coeefDrag = 2.1;

    private double oxDistanceToKm;
    private double accelSItoOX;
    private GravityState? liveState;
    private double accel_last;
    private bool impact;

    /// <summary>The latest drag in the world state, in m/s².</summary>
    public double GetAccelSI() => accel_last;

    /// <summary>Gives another body the same planet and shape.</summary>
    public void InitFrom(EarthAtmosphere atm, NBody nbody)
    {
        (earth, heightEarthSurface, spaceship) = (atm.earth, atm.heightEarthSurface, nbody);
        (inertialMassKg, crossSectionalArea, coeefDrag) = (atm.inertialMassKg, atm.crossSectionalArea, atm.coeefDrag);
    }

    public Vector3d acceleration(double time, GravityState state, ref double massKg)
    {
        if (impact || spaceship is null || liveState is null)
        {
            return Vector3d.Zero;
        }

        if (massKg < Negligible)
        {
            massKg = inertialMassKg;
        }

        var position = state.GetPhysicsPositionDouble(spaceship);
        var height = (position - state.GetPhysicsPositionDouble(earth)).magnitude * oxDistanceToKm - heightEarthSurface;
        if (height < 0 && state == liveState)
        {
            impact = true;
            Log.Info($"Impact of {Name} at h={height} shipPos={position}");
            impactTrigger?.Impact(spaceship, state);
        }

        return height is >= 0 and < AirDensity.Ceiling ? Drag(height, state) : Vector3d.Zero;
    }

    protected override void HandleStart()
    {
        if (inertialMassKg == 0)
        {
            Log.Error("Mass is zero. Drag calculation will fail.");
        }

        spaceship ??= Get<NBody>();
        oxDistanceToKm = 1 / Orrex.Required.lengthScale;
        accelSItoOX = GravityScaler.AccelSItoInternalUnits();
        liveState = Orrex.Required.worldState;
    }

    private Vector3d Drag(double height, GravityState state)
    {
        var airspeed = GravityScaler.ScaleOXVelocityToSI(state.GetVelocity3d(spaceship) - state.GetVelocity3d(earth));
        if (airspeed.sqrMagnitude < Negligible || inertialMassKg <= 0)
        {
            return Vector3d.Zero;
        }

        var pressure = 0.5 * AirDensity.At(height) * airspeed.sqrMagnitude;
        var drag = pressure * coeefDrag * crossSectionalArea / inertialMassKg;
        if (state == liveState)
        {
            accel_last = drag;
        }

        return airspeed * (-drag * accelSItoOX / airspeed.magnitude);
    }
}
