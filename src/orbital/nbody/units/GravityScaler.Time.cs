using System.Globalization;

namespace Apsis.Orbital;

// Physics time against the time of the simulated world.
public static partial class GravityScaler
{
    public static float GetGameSecondPerPhysicsSecond() => (float)game_sec_per_phys_sec;

    public static double GetWorldTimeSeconds(double physTime) => physTime * game_sec_per_phys_sec;

    public static double WorldSecsToPhysTime(double worldSecs) => worldSecs / game_sec_per_phys_sec;

    /// <summary>From a time in the unit system's own time unit.</summary>
    public static double WorldTimeToPhysTime(double worldTime) =>
        WorldSecsToPhysTime(worldTime * SecondsPerTimeUnit(SceneUnits));

    public static float GameSecToWorldTime(float gameSec) => (float)GetWorldTimeSeconds(gameSec);

    public static float ScalePeriod(float period) => period / MathF.Sqrt(MassScale);

    public static float ScaleToGameSeconds(float time) => ScalePeriod(time);

    public static TimeSpan GetTimeSpan(double physTime) =>
        new((long)(GetWorldTimeSeconds(physTime) * TimeSpan.TicksPerSecond));

    /// <summary>
    /// World time as "dd:HH:mm:ss" for orbital units and "y:MM:dd:HH:mm" for solar ones. Other units, and times that
    /// have no place in the calendar, give seconds.
    /// </summary>
    public static string GetWorldTimeFormatted(double physTime, Units units)
    {
        if (double.IsNaN(physTime))
        {
            return "NaN";
        }

        if (!Enum.IsDefined(units))
        {
            return "unknown units";
        }

        var culture = CultureInfo.InvariantCulture;
        var ticks = GetTimeSpan(physTime).Ticks;
        if (units is Units.DIMENSIONLESS or Units.SI || ticks < 0 || ticks > DateTime.MaxValue.Ticks)
        {
            return GetWorldTimeSeconds(physTime).ToString("0000.0", culture);
        }

        var date = new DateTime(ticks);
        return units == Units.ORBITAL
            ? string.Create(culture, $"{date.Day - 1:00}:{date:HH:mm:ss}")
            : string.Create(culture, $"{date.Year - 1}:{date:MM:dd:HH:mm}");
    }

    private static float SecondsPerTimeUnit(Units units) => units switch
    {
        Units.DIMENSIONLESS or Units.SI => 1,
        Units.ORBITAL => SEC_PER_HOUR,
        Units.SOLAR => SEC_PER_YEAR,
        _ => 0,
    };
}
