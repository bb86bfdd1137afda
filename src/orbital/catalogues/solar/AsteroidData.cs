namespace Apsis.Orbital;

/// <summary>The asteroids numbered 1 to 50.</summary>
public static class AsteroidData
{
    private static readonly string[] Rows = SmallBodies.LoadRows("asteroids.txt");
    private static readonly string[] Names = Array.ConvertAll(Rows, NameIn);

    public static IReadOnlyList<string> GetNames() => Names;

    /// <summary>An index outside the table changes nothing.</summary>
    public static void SetSolarBody(SolarBody body, int index)
    {
        if (Rows.ElementAtOrDefault(index) is { } row)
        {
            SetSolarBody(body, row);
        }
    }

    /// <summary>Reads a row laid out like the table's.</summary>
    public static void SetSolarBody(SolarBody body, string line) =>
        SmallBodies.Read(body, line, SolarSystem.Type.ASTEROID, Parse);

    /// <summary>Sets only the phase, for a decimal year.</summary>
    public static void SetEllipse(float epoch, EllipseBase ellipse, SolarBody body) =>
        ellipse.phase = SmallBodies.PhaseAt(epoch, body, body.longitude, ellipse.ecc);

    /// <inheritdoc cref="SetEllipse"/>
    public static void SetOrbit(float epoch, OrbitUniversal orbit, SolarBody body) =>
        orbit.phase = SmallBodies.PhaseAt(epoch, body, body.longitude, (float)orbit.eccentricity);

    private static string NameIn(string line) => line[7..24].Trim();

    private static void Parse(SolarBody body, string line)
    {
        body.SceneObject.Name = NameIn(line);
        var fields = SmallBodies.Fields(line[25..]);
        body.epoch = SolarUtils.ConvertMJDtoAD(SmallBodies.Number(fields[0]));
        body.a = SmallBodies.Number(fields[1]);
        SmallBodies.ReadShape(body, fields);
        body.longitude = SmallBodies.Number(fields[6]);
    }
}
