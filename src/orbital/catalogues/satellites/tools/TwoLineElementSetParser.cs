using SGP4;

namespace Apsis.Orbital;

/// <summary>Takes an element set's mean elements for a plain Kepler orbit, whatever its date.</summary>
public static class TwoLineElementSetParser
{
    /// <summary>Reads the second line. The orbit's <c>mu</c> must be known, as it sets the size.</summary>
    /// <exception cref="FormatException">A field of the second line is not a number.</exception>
    public static void InitOrbitU(OrbitUniversal orbit, string text)
    {
        foreach (var line in text.Split('\n').Where(line => line.StartsWith("2 ", StringComparison.Ordinal)))
        {
            var set = new SGP4SatData();
            SGP4utils.ReadOrbit(line, set);
            orbit.eccentricity = set.ecco;
            orbit.inclination = set.inclo * SGP4SatData.rad2deg;
            orbit.omega_uc = set.nodeo * SGP4SatData.rad2deg;
            orbit.omega_lc = set.argpo * SGP4SatData.rad2deg;
            orbit.phase = OrbitUtils.ConvertEtoTrueAnomoly(OrbitUtils.ConvertMeanAnomolyToE(set.mo, set.ecco), set.ecco)
                * SGP4SatData.rad2deg;

            var timePerRadian = GravityScaler.WorldSecsToPhysTime(60 / set.no);
            var physicsAxis = Math.Cbrt(orbit.GetMu() * timePerRadian * timePerRadian);
            orbit.SetMajorAxisInspector(physicsAxis * Orrex.Required.physToWorldFactor / Orrex.Required.lengthScale);
        }
    }
}
