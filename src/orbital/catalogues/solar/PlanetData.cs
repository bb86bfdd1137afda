/*
 * Holds a table of planetary elements and turns them into orbits for a given date. SetSolarBody
 * copies a row and its rates into a SolarBody; the placing methods then read that record, not the
 * table, so it has to be filled first. SetEllipse, SetOrbit and SetOrbitJD each express their date
 * in centuries from J2000 and share Place, which advances the elements by their rates. Place
 * throws for a date out of range before the orbit's fields are touched.
 */
namespace Apsis.Orbital;

/// <summary>The planets' mean elements at J2000 with their rates, good to arcminutes from 1800 to 2050.</summary>
public static class PlanetData
{
    /// <summary>
    /// A row's position is the index that SetSolarBody takes and the order of GetNames. The first
    /// group of numbers holds at J2000; the second is the change in each per Julian century, in the
    /// same order and units.
    /// </summary>
    private static readonly Planet[] Planets =
    [
        new("Mercury", 0.3301f, 2439.7f,
            new(0.38709927f, 0.20563594f, 7.004979f, 252.25032f, 77.457794f, 48.330765f),
            new(3.7e-07f, 1.906e-05f, -0.00594749f, 149472.67f, 0.1604769f, -0.1253408f)),
        new("Venus", 4.867f, 6051.8f,
            new(0.7233357f, 0.00677672f, 3.394676f, 181.9791f, 131.60246f, 76.67984f),
            new(3.9e-06f, -4.107e-05f, -0.0007889f, 58517.816f, 0.00268329f, -0.27769417f)),
        new("Earth", 5.972f, 6378.14f,
            new(1.0000026f, 0.01671123f, -1.531e-05f, 100.46457f, 102.93768f, 0f),
            new(5.62e-06f, -4.392e-05f, -0.01294668f, 35999.37f, 0.32327363f, 0f)),
        new("Mars", 0.6416f, 3396.19f,
            new(1.5237104f, 0.0933941f, 1.8496914f, -4.553432f, -23.94363f, 49.55954f),
            new(1.847e-05f, 7.882e-05f, -0.00813131f, 19140.303f, 0.4444109f, -0.29257342f)),
        new("Jupiter", 1898.1f, 71492f,
            new(5.202887f, 0.04838624f, 1.304397f, 34.396442f, 14.728479f, 100.47391f),
            new(-0.00011607f, -0.00013253f, -0.00183714f, 3034.746f, 0.21252668f, 0.20469107f)),
        new("Saturn", 568.319f, 60268f,
            new(9.536676f, 0.05386179f, 2.485992f, 49.954243f, 92.59888f, 113.66242f),
            new(-0.0012506f, -0.00050991f, 0.00193609f, 1222.4937f, -0.41897216f, -0.28867793f)),
        new("Uranus", 86.81f, 25559f,
            new(19.189165f, 0.04725744f, 0.77263784f, 313.2381f, 170.95427f, 74.01692f),
            new(-0.00196176f, -4.397e-05f, -0.00242939f, 428.48203f, 0.4080528f, 0.04240589f)),
        new("Neptune", 102.4f, 24764f,
            new(30.069923f, 0.00859048f, 1.7700435f, -55.12003f, 44.964764f, 131.78423f),
            new(0.00026291f, 5.105e-05f, 0.00035372f, 218.45946f, -0.32241464f, -0.00508664f)),
        new("Pluto", 0.0139f, 1151f,
            new(39.482117f, 0.2488273f, 17.140013f, 238.92903f, 224.06891f, 110.30394f),
            new(-0.00031596f, 5.17e-05f, 4.818e-05f, 145.20781f, -0.04062942f, -0.01183482f)),
    ];

    public static string[] GetNames() => Array.ConvertAll(Planets, planet => planet.Name);

    /// <summary>Fills a record from Mercury (0) to Pluto (8). Any other index is logged and changes nothing.</summary>
    public static void SetSolarBody(SolarBody body, int index)
    {
        // A negative or too large index gives null here, so the record is left untouched.
        if (Planets.ElementAtOrDefault(index) is not { } planet)
        {
            Log.Error($"There is no planet {index}: they are counted from 0 (Mercury) to {Planets.Length - 1} (Pluto).");
            return;
        }

        (body.bodyType, body.epoch) = (SolarSystem.Type.PLANET, 2000f);
        (body.SceneObject.Name, body.mass_1E24, body.radiusKm) = (planet.Name, planet.Mass, planet.RadiusKm);
        (body.a, body.ecc, body.inclination, body.longitude, body.omega_lc_bar, body.omega_uc) = planet.AtJ2000;
        (body.a_dot, body.ecc_dot, body.inclination_dot,
            body.longitudeDot, body.omega_lc_bar_dot, body.omega_uc_dot) = planet.Rates;
    }

    /// <param name="epoch">A decimal year.</param>
    public static void SetEllipse(float epoch, EllipseBase ellipse, SolarBody body)
    {
        // The double constant makes the arithmetic double: 2050 gives 0.5 centuries.
        var now = Place(body, (epoch - 2000.0) / 100);
        (ellipse.a, ellipse.ecc, ellipse.inclination) = ((float)now.A, (float)now.Ecc, (float)now.Inclination);
        (ellipse.omega_uc, ellipse.omega_lc, ellipse.phase) = ((float)now.Node, (float)now.Perihelion, now.Phase);
    }

    /// <inheritdoc cref="SetEllipse"/>
    public static void SetOrbit(float epoch, OrbitUniversal orbit, SolarBody body)
    {
        Log.Info($"set orbit {orbit.Name}: epoch={epoch}");
        // SetOrbitJD undoes this conversion: 2050 becomes 2451545 + 50 * 365.25 = 2469807.5, and
        // then 18262.5 / 36525 = 0.5 centuries.
        SetOrbitJD(2451545 + (epoch - 2000.0) * 365.25, orbit, body);
    }

    public static void SetOrbitJD(double julianDate, OrbitUniversal orbit, SolarBody body)
    {
        (var a, orbit.eccentricity, orbit.inclination, orbit.omega_uc, orbit.omega_lc, orbit.phase) =
            Place(body, (julianDate - 2451545) / 36525);
        orbit.SetMajorAxisInspector(a);
        // Without a running engine the scale is 1, so p equals p_inspector. The line below reads
        // p_inspector, so it must stay after SetMajorAxisInspector.
        var scale = Orrex.Instance is { } engine ? engine.lengthScale / engine.physToWorldFactor : 1;
        orbit.p = orbit.p_inspector * scale;
    }

    /// <exception cref="ArgumentOutOfRangeException">The date lies outside the calendar's years.</exception>
    private static (double A, double Ecc, double Inclination, double Node, double Perihelion, float Phase) Place(
        SolarBody body, double centuries)
    {
        var year = 2000 + 100 * centuries;
        // Written as a negated range so that NaN is refused too. The upper bound lets through
        // fractions of the last year. SolarSystem.AddObject catches the exception, logs its
        // message and destroys the new body.
        if (!(year >= SolarUtils.FirstYear && year < SolarUtils.LastYear + 1))
        {
            throw new ArgumentOutOfRangeException(
                nameof(centuries),
                year,
                $"{body.Name} can be placed from the year {SolarUtils.FirstYear} to {SolarUtils.LastYear} only.");
        }

        var ecc = body.ecc + centuries * body.ecc_dot;
        var node = body.omega_uc + centuries * body.omega_uc_dot;
        var perihelionLongitude = body.omega_lc_bar + centuries * body.omega_lc_bar_dot;
        // Mean anomaly is mean longitude less the longitude of perihelion: for Earth at J2000,
        // 100.46457 - 102.93768 = -2.47311, which wraps to 357.52689. Wrapping comes before the
        // cast to float because Mercury gains about 149,473 degrees a century, and a float that
        // large resolves only 1/64 degree.
        var meanAnomaly = OrbitUtils.Wrap(body.longitude + centuries * body.longitudeDot - perihelionLongitude, 360);
        return (
            body.a + centuries * body.a_dot,
            ecc,
            body.inclination + centuries * body.inclination_dot,
            OrbitUtils.Wrap(node, 360),
            OrbitUtils.Wrap(perihelionLongitude - node, 360),
            OrbitEllipse.MeanToTrueAnomoly((float)meanAnomaly, (float)ecc));
    }

    /// <param name="Mass">In 10^24 kg.</param>
    private sealed record Planet(string Name, float Mass, float RadiusKm, Elements AtJ2000, Elements Rates);

    /// <summary>
    /// SetSolarBody deconstructs this by position and the values are all floats, so a change of
    /// order here would still compile but put values in the wrong fields.
    /// </summary>
    private readonly record struct Elements(
        float A, float Ecc, float Inclination, float MeanLongitude, float PerihelionLongitude, float Node);
}
