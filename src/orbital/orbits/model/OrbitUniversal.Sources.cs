namespace Apsis.Orbital;

// Elements taken from elsewhere: another orbit, a snapshot of one, or published data.
public partial class OrbitUniversal
{
    /// <summary>The text last given to <see cref="InitFromJplEphemeris"/>.</summary>
    public string jplEphemeris = "";

    public void InitFromOrbitData(OrbitData od, double time)
    {
        (eccentricity, inclination) = (od.ecc, od.inclination);
        (omega_uc, omega_lc, phase) = (od.omega_uc, od.omega_lc, od.phase);
        SetPhysicsSize(od.ComputeP());
        centerNbody = od.centralMass ?? centerNbody;
        time0 = time;
        initFromRVT = false;
        Init();
    }

    /// <summary>Copies the elements, the reference state and the centre, but neither the modes nor <c>mu</c>.</summary>
    public void CopyFromOrbitUniversal(OrbitUniversal fromOrbit)
    {
        (eccentricity, inclination) = (fromOrbit.eccentricity, fromOrbit.inclination);
        (omega_uc, omega_lc, phase) = (fromOrbit.omega_uc, fromOrbit.omega_lc, fromOrbit.phase);
        (reference, time0, centerNbody) = (fromOrbit.reference, fromOrbit.time0, fromOrbit.centerNbody);
        SetPhysicsSize(fromOrbit.p);
        CalculateRotation();
    }

    /// <summary>Sets the elements from ephemeris text, whose lengths are astronomical units.</summary>
    public void InitFromJplEphemeris(string data)
    {
        CheckUnits(GravityScaler.Units.SOLAR);
        jplEphemeris = data;
        JPLEphemerisParser.InitOrbitU(this, data);
    }

    /// <summary>Takes a catalogue body's elements. Until a date is set, its mean longitude is the phase.</summary>
    public void InitFromSolarBody(SolarBody sbody)
    {
        eccentricity = sbody.ecc;
        SetMajorAxisInspector(sbody.a);
        (omega_uc, omega_lc, inclination, phase) = (sbody.omega_uc, sbody.omega_lc, sbody.inclination, sbody.longitude);
        Init();
        ApplyScale(Engine.lengthScale);
    }

    private void CheckUnits(GravityScaler.Units requiredUnits)
    {
        if (Engine.units != requiredUnits)
        {
            Log.Warning($"Input mode {inputMode} requires units be set to {requiredUnits}");
        }
    }
}
