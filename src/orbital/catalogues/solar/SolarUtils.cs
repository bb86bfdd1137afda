namespace Apsis.Orbital;

/// <summary>Calendar arithmetic for the solar-system catalogues.</summary>
public static class SolarUtils
{
    /// <summary>The first and the last year of the calendar, and so of the epochs that the catalogues take.</summary>
    public const int FirstYear = 1, LastYear = 9999;

    /// <summary>A modified Julian date as a decimal year.</summary>
    public static float ConvertMJDtoAD(float mjd) => (float)(2000 + (mjd - 51544.5) / 365.25);

    public static float GetPeriodYears(SolarBody body)
    {
        const double metresPerAu = 1.496e11, sunMu = 1.3274745e20, fourPiSquared = 39.47842, secondsPerYear = 3.15576e7;
        return (float)(Math.Sqrt(Math.Pow(body.a * metresPerAu, 3) * fourPiSquared / sunMu) / secondsPerYear);
    }

    /// <summary>The midnight nearest to a decimal year.</summary>
    public static DateTime DateForEpoch(float epoch)
    {
        var year = (int)MathF.Floor(epoch);
        return new DateTime(year, 1, 1).AddDays(Math.Round((epoch - year) * DaysIn(year)));
    }

    /// <summary>A date as a decimal year, whatever the time of day.</summary>
    public static float DateTimeToEpoch(DateTime date) => date.Year + (date.DayOfYear - 1f) / DaysIn(date.Year);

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

    private static int DaysIn(int year) => DateTime.IsLeapYear(year) ? 366 : 365;
}
