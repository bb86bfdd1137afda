using System.Globalization;
using System.Text.RegularExpressions;

namespace Apsis.Orbital;

/// <summary>Reads osculating elements from ephemeris text, which is made of pairs such as <c>EC= 1.5E-02</c>.</summary>
public static partial class JPLEphemerisParser
{
    [GeneratedRegex(@"(\w+)\s*=\s+(\S+)")]
    private static partial Regex Pair { get; }

    /// <summary>Sets the elements that the text names and leaves the others.</summary>
    /// <exception cref="FormatException">An element's value is not a number.</exception>
    public static void InitOrbitU(OrbitUniversal orbitU, string jplData)
    {
        double? majorAxis = null;
        foreach (var (index, match) in Pair.Matches(jplData).Index())
        {
            var (key, text) = (match.Groups[1].Value, match.Groups[2].Value);
            Log.Info($"Match{index + 1}");
            Log.Info($"Group1='{key}'");
            Log.Info($"Group2='{text}'");
            switch (key)
            {
                case "EC":
                    orbitU.eccentricity = Number(text);
                    break;
                case "IN":
                    orbitU.inclination = Number(text);
                    break;
                case "OM":
                    orbitU.omega_uc = Number(text);
                    break;
                case "W":
                    orbitU.omega_lc = Number(text);
                    break;
                case "TA":
                    orbitU.phase = Number(text);
                    break;
                case "A":
                    majorAxis = Number(text);
                    break;
            }
        }

        // The size is stored in a form that depends on the eccentricity, so it goes last.
        if (majorAxis is { } a)
        {
            orbitU.SetMajorAxisInspector(a);
        }
    }

    private static double Number(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
