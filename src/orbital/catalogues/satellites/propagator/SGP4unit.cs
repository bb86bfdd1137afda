using Apsis.Orbital;

namespace SGP4;

/// <summary>
/// The SGP4/SDP4 satellite propagator, in the form of the theory's 2006 revision. States are in km and km/s, in the
/// Earth-centred frame of the true equator and mean equinox.
/// </summary>
public static class SGP4unit
{
    /// <summary>The Julian date from which <see cref="sgp4init"/> counts its epoch: 31 December 1949, 0 h.</summary>
    public const double EpochOrigin = 2433281.5;

    private const double DeepSpacePeriod = 225;

    public enum Gravconsttype
    {
        wgs72old,
        wgs72,
        wgs84,
    }

    /// <summary>Minutes in a canonical time unit, mu, the radius, xke, J2, J3, J4 and J3/J2.</summary>
    public static double[] getgravconst(Gravconsttype whichconst)
    {
        var earth = GravityModel.Of(whichconst);
        return [1 / earth.Ke, earth.Mu, earth.RadiusKm, earth.Ke, earth.J2, earth.J3, earth.J4, earth.J3OverJ2];
    }

    /// <summary>Starts a record afresh from mean elements. False if it fails at its own epoch.</summary>
    /// <param name="epoch">Days since <see cref="EpochOrigin"/>.</param>
    /// <param name="xno">Kozai's mean motion, in radians a minute. The angles are in radians.</param>
    public static bool sgp4init(
        Gravconsttype whichconst,
        char opsmode,
        int satn,
        double epoch,
        double xbstar,
        double xecco,
        double xargpo,
        double xinclo,
        double xmo,
        double xno,
        double xnodeo,
        SGP4SatData satrec)
    {
        (satrec.gravconsttype, satrec.operationmode, satrec.init) = (whichconst, opsmode, 'y');
        (satrec.bstar, satrec.ecco, satrec.no) = (xbstar, xecco, xno);
        (satrec.inclo, satrec.nodeo, satrec.argpo, satrec.mo) = (xinclo, xnodeo, xargpo, xmo);
        Initialize(satrec, epoch);
        var isSound = sgp4(satrec, 0, stackalloc double[3], stackalloc double[3]);
        satrec.init = 'n';
        return isSound;
    }

    /// <summary>
    /// The state some minutes after (or before) the epoch. On failure the record's error is set, and the state is
    /// written only if the satellite has merely sunk below the surface.
    /// </summary>
    public static bool sgp4(SGP4SatData satrec, double tsince, Span<double> r, Span<double> v)
    {
        var earth = GravityModel.Of(satrec.gravconsttype);
        var propagation = new Propagation(satrec, earth, isLegacy: false);
        var error = propagation.Run(tsince);
        satrec.error = (int)error;
        if (error is SatelliteError.None or SatelliteError.Decayed)
        {
            (propagation.position * earth.RadiusKm).CopyTo(r);
            (propagation.velocity * earth.SpeedUnit).CopyTo(v);
        }

        return error == SatelliteError.None;
    }

    /// <summary>The Greenwich mean sidereal angle, in [0, 2π), at a UT1 Julian date.</summary>
    public static double gstime(double jdut1) => OrbitUtils.GsTime(jdut1);

    /// <summary>Turns the record's mean motion from Kozai's into Brouwer's and sets its sidereal angle.</summary>
    /// <returns>1/a, a, 1 - 5cos²i, cos i, cos²i, e², 1 - e², p², the perigee radius, sqrt(1 - e²) and sin i.</returns>
    public static double[] initl(
        int satn, Gravconsttype whichconst, double ecco, double epoch, double inclo, SGP4SatData satrec)
    {
        var earth = GravityModel.Of(whichconst);
        var (sinI, cosI) = Math.SinCos(inclo);
        var (cos2, beta2) = (cosI * cosI, 1 - ecco * ecco);
        var bulge = 0.75 * earth.J2 * (3 * cos2 - 1) / (Math.Sqrt(beta2) * beta2);
        var kozaiAxis = earth.SemiMajorAxis(satrec.no);
        var delta = bulge / (kozaiAxis * kozaiAxis);
        var axis = kozaiAxis * (1 - delta * (1.0 / 3 + delta * (1 + 134 * delta / 81)));

        satrec.meanMotions = (satrec.no, satrec.no / (1 + bulge / (axis * axis)));
        satrec.no = satrec.meanMotions.Brouwer;
        satrec.method = 'n';
        satrec.deepSpace.gsto = satrec.operationmode == SGP4utils.OPSMODE_AFSPC
            ? SiderealAngleFrom1970(epoch)
            : gstime(epoch + EpochOrigin);

        var a = earth.SemiMajorAxis(satrec.no);
        var (p, perigee) = (a * beta2, a * (1 - ecco));
        return [1 / a, a, 1 - 5 * cos2, cosI, cos2, ecco * ecco, beta2, p * p, perigee, Math.Sqrt(beta2), sinI];
    }

    /// <summary>Derives every coefficient from the elements that the record holds.</summary>
    internal static void Initialize(SGP4SatData sat, double epoch)
    {
        var earth = GravityModel.Of(sat.gravconsttype);
        (sat.nearEarth, sat.deepSpace, sat.error) = (new(), new(), 0);
        initl(sat.satnum, sat.gravconsttype, sat.ecco, epoch, sat.inclo, sat);

        var isDeepSpace = Math.Tau / sat.no >= DeepSpacePeriod;
        sat.nearEarth.Initialize(sat, earth, isDeepSpace);
        if (isDeepSpace)
        {
            sat.method = 'd';
            sat.deepSpace.Initialize(sat, earth, epoch);
        }
    }

    private static double SiderealAngleFrom1970(double epoch)
    {
        var days = epoch - 7305;
        var whole = Math.Floor(days + 1e-8);
        var angle = 1.7321343856509375 + 0.017202791694070362 * whole + 6.300388098873657 * (days - whole)
            + 5.075514194322695e-15 * days * days;
        return OrbitUtils.Wrap(angle, Math.Tau);
    }
}
