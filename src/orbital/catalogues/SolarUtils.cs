namespace Apsis.Orbital;

/// <summary>Calendar arithmetic for the solar-system catalogues.</summary>
public static class SolarUtils
{
    /// <summary>
    /// The Julian date at <paramref name="utime"/> hours UTC. Days before 15 October 1582 are Old Style.
    /// </summary>
    public static double JulianDate(int year, int month, int day, double utime)
    {
        // Starting the year in March puts the leap day last.
        var (y, m) = month < 3 ? (year - 1, month + 12) : (year, month);
        var isGregorian = (year, month, day).CompareTo((1582, 10, 15)) >= 0;
        var leapCorrection = isGregorian ? Math.Floor(y / 400.0) - Math.Floor(y / 100.0) : -2;
        return Math.Floor(365.25 * y) + Math.Floor(30.6001 * (m + 1)) + leapCorrection + 1720996.5 + day + utime / 24;
    }
}
