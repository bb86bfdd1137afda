using System.Globalization;

namespace Apsis.Orbital;

/// <summary>What the asteroid and the comet tables have in common.</summary>
internal static class SmallBodies
{
    /// <summary>Far above life size, so that the bodies can be seen beside planets.</summary>
    private const float RadiusKm = 2000f;

    /// <summary>The rows of an embedded table, without its comments.</summary>
    public static string[] LoadRows(string fileName)
    {
        using var reader = new StreamReader(typeof(SmallBodies).Assembly.GetManifestResourceStream(fileName)!);
        var lines = reader.ReadToEnd().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return Array.FindAll(lines, line => !line.StartsWith('#'));
    }

    /// <summary>A malformed row is logged; the fields before the fault keep their new values.</summary>
    public static void Read(SolarBody body, string line, SolarSystem.Type type, Action<SolarBody, string> parse)
    {
        try
        {
            parse(body, line);
            (body.bodyType, body.mass_1E24, body.radiusKm) = (type, 0f, RadiusKm);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Error($"Parse error:{line}");
        }
    }

    public static string[] Fields(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string field) => float.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static void ReadShape(SolarBody body, string[] fields)
    {
        body.ecc = Number(fields[2]);
        body.inclination = Number(fields[3]);
        body.omega_lc = Number(fields[4]);
        body.omega_uc = Number(fields[5]);
    }

    /// <summary>The true anomaly in a decimal year, from the mean anomaly at the body's epoch; both degrees.</summary>
    public static float PhaseAt(float epoch, SolarBody body, float meanAnomaly, float ecc)
    {
        var turns = (double)(epoch - body.epoch) / SolarUtils.GetPeriodYears(body);
        return OrbitEllipse.MeanToTrueAnomoly((float)OrbitUtils.Wrap(meanAnomaly + 360 * turns, 360), ecc);
    }
}
