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

    /// <summary>Fills a record from a table's row. An index outside the table is logged and changes nothing.</summary>
    public static void ReadRow(SolarBody body, string[] rows, int index, string table, Action<SolarBody, string> read)
    {
        if (rows.ElementAtOrDefault(index) is { } row)
        {
            read(body, row);
        }
        else
        {
            Log.Error($"There is no {table} {index}: the table counts them from 0 to {rows.Length - 1}.");
        }
    }

    /// <summary>
    /// Fills a record from a row, or logs the row and changes nothing when the row does not describe an ellipse.
    /// </summary>
    public static void Read(SolarBody body, string line, SolarSystem.Type type, Func<string, Elements> parse)
    {
        Elements row;
        try
        {
            row = parse(line);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            row = default;
        }

        if (!row.IsEllipse)
        {
            Log.Error($"Parse error:{line}");
            return;
        }

        (body.SceneObject.Name, body.bodyType, body.mass_1E24, body.radiusKm) = (row.Name!, type, 0f, RadiusKm);
        (body.epoch, body.a, body.ecc, body.longitude) = (row.Epoch, row.A, row.Ecc, row.Longitude);
        (body.inclination, body.omega_lc, body.omega_uc) = (row.Inclination, row.Perihelion, row.Node);
    }

    public static string[] Fields(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string field) => float.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The true anomaly in a decimal year, from the mean anomaly at the body's epoch; both degrees.</summary>
    public static float PhaseAt(float epoch, SolarBody body, float meanAnomaly, float ecc)
    {
        var turns = (double)(epoch - body.epoch) / SolarUtils.GetPeriodYears(body);
        return OrbitEllipse.MeanToTrueAnomoly((float)OrbitUtils.Wrap(meanAnomaly + 360 * turns, 360), ecc);
    }

    /// <summary>One row's values, in astronomical units, degrees and a decimal year.</summary>
    /// <param name="Perihelion">The argument of perihelion.</param>
    /// <param name="Node">The longitude of the ascending node.</param>
    /// <param name="Longitude">The mean anomaly at the epoch.</param>
    public readonly record struct Elements(
        string? Name, float Epoch, float A, float Ecc, float Inclination, float Perihelion, float Node, float Longitude)
    {
        /// <summary>A number too long for single precision reads as infinity, and a row may hold NaN.</summary>
        public bool IsEllipse => Name is not null && Ecc is >= 0 and < 1 && A is > 0 and < float.PositiveInfinity
            && float.IsFinite(Epoch + Inclination + Perihelion + Node + Longitude);

        /// <summary>The values that follow the epoch and the size in both tables.</summary>
        public static Elements Shaped(string name, string[] fields) => new(
            name, 0, 0, Number(fields[2]), Number(fields[3]), Number(fields[4]), Number(fields[5]), 0);
    }
}
