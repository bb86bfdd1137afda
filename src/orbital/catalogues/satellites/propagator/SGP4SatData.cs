namespace SGP4;

/// <summary>
/// One satellite: its mean elements at an epoch, and what the propagator derives from them. Propagating writes to the
/// record, so it serves one thread at a time.
/// </summary>
public partial class SGP4SatData
{
    public const double rad2deg = 57.29577951308232;

    public string name = "";
    public int satnum;

    /// <summary>The outcome of the latest read or propagation; see <see cref="ErrorString"/>.</summary>
    public int error;

    /// <summary>'a' for the operational sidereal time and node handling; anything else is the improved mode.</summary>
    public char operationmode;

    /// <summary>'y' during initialisation, 'n' afterwards.</summary>
    public char init;

    /// <summary>'n' for near-Earth, 'd' for deep space.</summary>
    public char method;

    public SGP4unit.Gravconsttype gravconsttype;

    /// <summary>The epoch as a Julian date.</summary>
    public double jdsatepoch;

    /// <summary>The epoch's year in two digits.</summary>
    public int epochyr;

    /// <summary>The epoch's day of the year; 1.0 is the midnight that begins it.</summary>
    public double epochdays;

    public int year, month, day;

    /// <summary>Inclination, node, argument of perigee and mean anomaly, in radians.</summary>
    public double inclo, nodeo, argpo, mo;

    public double ecco;

    /// <summary>Radians a minute. Initialisation turns Kozai's mean motion into Brouwer's.</summary>
    public double no;

    /// <summary>The mean motion's first and second rates, which are carried but play no part in the theory.</summary>
    public double ndot, nddot;

    /// <summary>The drag term, per Earth radius.</summary>
    public double bstar;

    /// <summary>The semi-major axis and the heights of perigee and apogee, in Earth radii.</summary>
    public double a, altp, alta;

    public NearEarthType nearEarth = new();
    public DeepSpaceType deepSpace = new();

    /// <summary>The mean motion before and after initialisation, to write the record as it was read.</summary>
    internal (double Kozai, double Brouwer) meanMotions;

    public static string ErrorString(int errorNum) => errorNum switch
    {
        0 => "ok",
        1 => "eccentricity (sgp4)",
        2 => "mean motion less than 0.0",
        3 => "pert elements, ecc< 0.0  or  ecc> 1.0",
        4 => "semi-latus rectum < 0.0",
        5 => "epoch elements are sub-orbital",
        6 => "satellite decay",
        7 => "tle data",
        8 => "orbit beyond the Earth's sphere of influence",
        _ => $"code={errorNum}",
    };

    public string LogString() => FormattableString.Invariant(
        $"SGP4 Details:\nmo={mo:0.000E0} no={no:0.000E0} a={a:0.000E0}\njdsatepoch={jdsatepoch}");

    internal void SetSize(double semiMajorAxis) =>
        (a, altp, alta) = (semiMajorAxis, semiMajorAxis * (1 - ecco) - 1, semiMajorAxis * (1 + ecco) - 1);

    internal void SetEpoch(int fullYear, double dayOfYear)
    {
        var time = SGP4utils.Days2mdhms(fullYear, dayOfYear);
        (year, month, day) = (fullYear, time.mon, time.day);
        jdsatepoch = SGP4utils.JulianDate(year, month, day, time.hr, time.minute, time.sec);
    }

    /// <summary>Readies the propagator for the elements and the epoch that the record holds.</summary>
    internal bool Initialize(SGP4unit.Gravconsttype gravity, char mode) => SGP4unit.sgp4init(
        gravity, mode, satnum, jdsatepoch - SGP4unit.EpochOrigin, bstar, ecco, argpo, inclo, mo, no, nodeo, this);

    private void SetEpoch(double julianDate)
    {
        jdsatepoch = julianDate;
        UpdateEpochYearDay();
    }

    private void UpdateEpochYearDay()
    {
        var date = SGP4utils.InvJday(jdsatepoch);
        (year, month, day) = ((int)date[0], (int)date[1], (int)date[2]);
        (epochyr, epochdays) = (year % 100, jdsatepoch - SGP4utils.JulianDate(year, 1, 0, 0, 0, 0));
    }
}
