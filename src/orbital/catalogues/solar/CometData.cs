namespace Apsis.Orbital;

/// <summary>The periodic comets numbered 1 to 50. A comet's epoch is its time of perihelion.</summary>
public static class CometData
{
    private static readonly string[] Rows = SmallBodies.LoadRows("comets.txt");
    private static readonly string[] Names = Array.ConvertAll(Rows, NameIn);

    public static IReadOnlyList<string> GetNames() => Names;

    /// <summary>Fills a record from the row of that index, from 0. Any other index is logged and changes nothing.</summary>
    public static void SetSolarBody(SolarBody body, int index) =>
        SmallBodies.ReadRow(body, Rows, index, "comet", SetSolarBody);

    /// <summary>Reads a row laid out like the table's. A row that cannot be read is logged and changes nothing.</summary>
    public static void SetSolarBody(SolarBody body, string line) =>
        SmallBodies.Read(body, line, SolarSystem.Type.COMET, Parse);

    /// <summary>Sets only the phase, for a decimal year.</summary>
    public static void SetEllipse(float epoch, EllipseBase ellipse, SolarBody body) =>
        ellipse.phase = SmallBodies.PhaseAt(epoch, body, 0, ellipse.ecc);

    /// <inheritdoc cref="SetEllipse"/>
    public static void SetOrbit(float epoch, OrbitUniversal orbit, SolarBody body) =>
        orbit.phase = SmallBodies.PhaseAt(epoch, body, 0, (float)orbit.eccentricity);

    /// <summary>The decimal year of a time written as YYYYMMDD with the day's fraction.</summary>
    public static float TimePerihelionToEpoch(string time)
    {
        var month = new DateTime((int)SmallBodies.Number(time[..4]), (int)SmallBodies.Number(time[4..6]), 1);
        return month.Year + (SmallBodies.Number(time[6..]) + month.DayOfYear - 1) / 365.25f;
    }

    private static string NameIn(string line) => line[..46].Trim();

    private static SmallBodies.Elements Parse(string line)
    {
        var fields = SmallBodies.Fields(line[46..]);
        var row = SmallBodies.Elements.Shaped(NameIn(line).Replace('/', ' '), fields);
        return row with { A = SmallBodies.Number(fields[1]) / (1 - row.Ecc), Epoch = TimePerihelionToEpoch(fields[6]) };
    }
}
