namespace SGP4;

// The calendar of element sets, in which every fourth year is a leap year: right from 1901 to 2099.
public static partial class SGP4utils
{
    /// <summary>Day 0 of a month is the last day of the month before.</summary>
    public static double JulianDate(int year, int mon, int day, int hr, int minute, double sec) =>
        367.0 * year - Math.Floor(7 * (year + Math.Floor((mon + 9) / 12.0)) / 4) + Math.Floor(275 * mon / 9.0) + day
        + 1721013.5 + ((sec / 60 + minute) / 60 + hr) / 24;

    /// <summary>The date and time of a day of the year, where 1.0 is the midnight that begins it.</summary>
    public static MDHMS Days2mdhms(int year, double days)
    {
        ReadOnlySpan<int> lengths = [31, year % 4 == 0 ? 29 : 28, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];
        var (month, day) = (1, (int)Math.Floor(days));
        while (month < 12 && day > lengths[month - 1])
        {
            day -= lengths[month++ - 1];
        }

        var hours = (days - Math.Floor(days)) * 24;
        var minutes = hours % 1 * 60;
        return new MDHMS(month, day, (int)hours, (int)minutes, minutes % 1 * 60);
    }

    /// <summary>The year, month, day, hour, minute and second of a Julian date.</summary>
    public static double[] InvJday(double jd)
    {
        // The nudge keeps a whole minute from rounding down into the one before; it is taken off the seconds again.
        const double nudge = 1e-11;
        var since1900 = jd - 2415019.5;
        double DayOf(int year) => since1900 - ((year - 1900) * 365.0 + Math.Floor((year - 1901) / 4.0));

        var year = 1900 + (int)Math.Floor(since1900 / 365.25);
        var days = DayOf(year) + nudge;
        if (days < 1)
        {
            days = DayOf(--year);
        }

        var time = Days2mdhms(year, days);
        return [year, time.mon, time.day, time.hr, time.minute, time.sec - nudge * 86400];
    }

    public static string EpochDateString(SGP4SatData satData) =>
        FormattableString.Invariant($"d/m/y {satData.day}/{satData.month}/{satData.year} JDS={satData.jdsatepoch}");

    /// <summary>A moment within a year.</summary>
    public readonly record struct MDHMS(int mon, int day, int hr, int minute, double sec);
}
