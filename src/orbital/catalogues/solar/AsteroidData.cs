namespace Apsis.Orbital;

/// <summary>The asteroids numbered 1 to 50.</summary>
public static class AsteroidData
{
    private static readonly string[] Rows = SmallBodies.LoadRows("asteroids.txt");
    private static readonly string[] Names = Array.ConvertAll(Rows, NameIn);

    public static IReadOnlyList<string> GetNames() => Names;

    /// <summary>Fills a record from the row of that index, from 0. Any other index is logged and changes nothing.</summary>
    public static void SetSolarBody(SolarBody body, int index) =>
        SmallBodies.ReadRow(body, Rows, index, "asteroid", SetSolarBody);

    /// <summary>Reads a row laid out like the table's. A row that cannot be read is logged and changes nothing.</summary>
    public static void SetSolarBody(SolarBody body, string line) =>
        SmallBodies.Read(body, line, SolarSystem.Type.ASTEROID, Parse);

    /// <summary>Sets only the phase, for a decimal year.</summary>
    public static void SetEllipse(float epoch, EllipseBase ellipse, SolarBody body) =>
        ellipse.phase = SmallBodies.PhaseAt(epoch, body, body.longitude, ellipse.ecc);

    /// <inheritdoc cref="SetEllipse"/>
    public static void SetOrbit(float epoch, OrbitUniversal orbit, SolarBody body) =>
        orbit.phase = SmallBodies.PhaseAt(epoch, body, body.longitude, (float)orbit.eccentricity);

    private static string NameIn(string line) => line[7..24].Trim();

    private static SmallBodies.Elements Parse(string line)
    {
        var fields = SmallBodies.Fields(line[25..]);
        return SmallBodies.Elements.Shaped(NameIn(line), fields) with
        {
            Epoch = SolarUtils.ConvertMJDtoAD(SmallBodies.Number(fields[0])),
            A = SmallBodies.Number(fields[1]),
            Longitude = SmallBodies.Number(fields[6]),
        };
    }
}
