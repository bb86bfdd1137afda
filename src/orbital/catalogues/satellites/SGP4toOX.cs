/*
 * Holds one SGP4SatData, filled by a constructor from two element lines or from an orbit, and
 * propagates it on request. SGP4toRVatTime returns a code with the state, and errString puts that
 * code into words. The constructors log a failure instead of throwing, so construction alone does
 * not prove that the record is usable.
 */
using SGP4;

namespace Apsis.Orbital;

/// <summary>One satellite record, propagated into the engine's physics units. It assumes orbital units.</summary>
public sealed class SGP4toOX
{
    public const int PropagationFailed = 2;
    public const int BeforeEpoch = 3;

    private const SGP4unit.Gravconsttype Gravity = SGP4unit.Gravconsttype.wgs72;

    private readonly SGP4SatData sgp4Data = new();

    public SGP4toOX(string name, string line1, string line2)
    {
        if (!SGP4utils.readTLEandIniSGP4(name, line1, line2, SGP4utils.OPSMODE_IMPROVED, Gravity, sgp4Data))
        {
            Log.Info($"Error Reading / Ini Data, error code: {sgp4Data.error}");
        }
    }

    /// <summary>Takes an orbit's elements for mean elements, with the engine's present time as their epoch.</summary>
    public SGP4toOX(string satName, OrbitUniversal orbitU)
    {
        var engine = Orrex.Required;
        (sgp4Data.name, sgp4Data.bstar) = (satName, orbitU.sgp4_bstar);
        // An orbit comes without element lines, so both hold a marker, which cannot be parsed as
        // elements.
        sgp4Data.line1 = sgp4Data.line2 = "fromOrbitUniveral";
        sgp4Data.SetElements(orbitU);
        // The epoch must be in place before Initialize, which sets the propagator up from the
        // record.
        sgp4Data.jdsatepoch = engine.GetTimeAsJulianDate(engine.GetPhysicalTimeDouble());
        if (!sgp4Data.Initialize(Gravity, SGP4utils.OPSMODE_IMPROVED))
        {
            Log.Error("Error in sgp4init");
        }
    }

    public static string errString(int error) => error switch
    {
        1 => "Error Reading / Ini Data",
        PropagationFailed => "Error in Sat Prop",
        BeforeEpoch => "OX Start date before satellite TLE date",
        _ => "ok",
    };

    public SGP4SatData GetSatData() => sgp4Data;

    public void UpdateSGP4AuxData(OrbitUniversal orbitU) => orbitU.sgp4_bstar = sgp4Data.bstar;

    public string TLEDateString() => $"{sgp4Data.year}-{sgp4Data.month}-{sgp4Data.day} (Y-M-D)";

    /// <summary>The state about the Earth's centre at a Julian date. It is zero unless the code is 0.</summary>
    public (int Code, Vector3d R, Vector3d V) SGP4toRVatTime(double propJD)
    {
        // Days become minutes: half a day after the epoch gives 720. The epoch itself, at 0,
        // passes the check below.
        var minutes = (propJD - sgp4Data.jdsatepoch) * 24 * 60;
        if (minutes < 0)
        {
            return (BeforeEpoch, Vector3d.Zero, Vector3d.Zero);
        }

        Span<double> r = stackalloc double[3], v = stackalloc double[3];
        if (!SGP4unit.sgp4(sgp4Data, minutes, r, v))
        {
            Log.Info($"Error in Sat Prop. result={SGP4SatData.ErrorString(sgp4Data.error)}");
            return (PropagationFailed, Vector3d.Zero, Vector3d.Zero);
        }

        // The propagator gives kilometres a second, while velocityScale is applied to kilometres
        // an hour: 7.5 km/s becomes 27000 km/h.
        var kmPerHour = new Vector3d(v) * GravityScaler.SEC_PER_HOUR;
        return (0, new Vector3d(r) * Orrex.Required.lengthScale, kmPerHour * GravityScaler.velocityScale);
    }
}
