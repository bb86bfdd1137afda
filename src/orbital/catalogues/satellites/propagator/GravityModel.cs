namespace SGP4;

/// <summary>The Earth's constants. The theory measures length in Earth radii and time in minutes.</summary>
/// <param name="Mu">km³/s².</param>
/// <param name="RadiusKm">The equatorial radius.</param>
/// <param name="Ke">The square root of mu, in Earth radii^1.5 a minute.</param>
internal sealed record GravityModel(double Mu, double RadiusKm, double Ke, double J2, double J3, double J4)
{
    public static readonly GravityModel Wgs72Old =
        new(398600.79964, 6378.135, 0.0743669161, 0.001082616, -2.53881e-6, -1.65597e-6);

    public static readonly GravityModel Wgs72 = Derive(398600.8, 6378.135, 0.001082616, -2.53881e-6, -1.65597e-6);

    public static readonly GravityModel Wgs84 =
        Derive(398600.5, 6378.137, 0.00108262998905, -2.53215306e-6, -1.61098761e-6);

    public double J3OverJ2 => J3 / J2;

    /// <summary>One Earth radius per canonical time unit, in km/s.</summary>
    public double SpeedUnit => RadiusKm * Ke / 60;

    public static GravityModel Of(SGP4unit.Gravconsttype type)
    {
        if (!Enum.IsDefined(type))
        {
            Log.Error($"unknown gravity option:{type}, using wgs84");
        }

        return type switch
        {
            SGP4unit.Gravconsttype.wgs72old => Wgs72Old,
            SGP4unit.Gravconsttype.wgs72 => Wgs72,
            _ => Wgs84,
        };
    }

    /// <summary>Kepler's third law, from radians a minute to Earth radii.</summary>
    public double SemiMajorAxis(double meanMotion) => Math.Pow(Ke / meanMotion, 2.0 / 3);

    public double MeanMotion(double semiMajorAxis) => Ke / Math.Pow(semiMajorAxis, 1.5);

    private static GravityModel Derive(double mu, double radius, double j2, double j3, double j4) =>
        new(mu, radius, 60 / Math.Sqrt(radius * radius * radius / mu), j2, j3, j4);
}
