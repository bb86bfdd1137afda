namespace Apsis.Orbital;

// Elements taken from published data.
public partial class OrbitUniversal
{
    /// <summary>The text last given to <see cref="InitFromJplEphemeris"/>.</summary>
    public string jplEphemeris = "";

    /// <summary>Sets the elements from ephemeris text, whose lengths are astronomical units.</summary>
    public void InitFromJplEphemeris(string data)
    {
        CheckUnits(GravityScaler.Units.SOLAR);
        jplEphemeris = data;
        JPLEphemerisParser.InitOrbitU(this, data);
    }

    /// <summary>Takes a catalogue body's elements. Its mean longitude stands in for the phase until a date is set.</summary>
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
