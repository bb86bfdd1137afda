using System.Globalization;

namespace SGP4;

/// <summary>Reads two-line element sets, but not their checksums. Columns count from 1, as in the format.</summary>
public static partial class SGP4utils
{
    public const char OPSMODE_AFSPC = 'a';
    public const char OPSMODE_IMPROVED = 'i';

    /// <summary>Revolutions a day in one radian a minute; then the same for the first and the second rate.</summary>
    internal const double MeanMotionUnit = 229.1831180523293;

    /// <summary>
    /// Both rate units are the unit before them times the 1440 minutes of a day: 229.18312 * 1440
    /// is about 330023.69.
    /// </summary>
    internal const double FirstRateUnit = 330023.68999535416;
    internal const double SecondRateUnit = 475234113.59331;
    internal const double Deg2Rad = 0.017453292519943295;

    /// <summary>Fills a record and initialises the propagator. An unreadable line is logged as error 7.</summary>
    public static bool readTLEandIniSGP4(
        string satName, string line1, string line2, char opsmode, SGP4unit.Gravconsttype whichconst, SGP4SatData satrec)
    {
        (satrec.error, satrec.name, satrec.tleDataOk) = (0, satName, true);
        // The second line is neither stored nor read if the first fails.
        if (!TryRead(1, readLine1, satrec.line1 = line1, satrec)
            || !TryRead(2, readLine2, satrec.line2 = line2, satrec))
        {
            return false;
        }

        satrec.SetSize(GravityModel.Of(whichconst).SemiMajorAxis(satrec.no));
        // Two-digit years turn over at 57: 56 means 2056, and 57 means 1957.
        satrec.SetEpoch(satrec.epochyr + (satrec.epochyr < 57 ? 2000 : 1900), satrec.epochdays);
        return satrec.Initialize(whichconst, opsmode);
    }

    /// <summary>A finite decimal number, with a point whatever the culture and any blanks around it.</summary>
    /// <exception cref="FormatException">It is anything else.</exception>
    public static double ParseFloat(ReadOnlySpan<char> text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");

    internal static double Number(string line, int first, int last) => ParseFloat(Columns(line, first, last));

    /// <summary>
    /// Columns 3 to 7 are the five characters line[2..7]. The length check makes a short line a
    /// FormatException, the one kind that TryRead catches.
    /// </summary>
    private static string Columns(string line, int first, int last) => last <= line.Length
        ? line[(first - 1)..last]
        : throw new FormatException($"The line ends before column {last}.");

    private static bool TryRead(int number, Action<string, SGP4SatData> read, string line, SGP4SatData sat)
    {
        try
        {
            read(line, sat);
            return true;
        }
        catch (FormatException exception)
        {
            // Fields read before the failure keep their new values; the mean motion is zeroed, and
            // the flag and the error mark the record as unreadable.
            Log.Info($"Error Reading TLE line {number}: {exception.Message}");
            (sat.tleDataOk, sat.error, sat.no) = (false, (int)SatelliteError.Unreadable, 0);
            return false;
        }
    }

    private static void readLine1(string line, SGP4SatData sat)
    {
        if (!line.StartsWith("1 ", StringComparison.Ordinal))
        {
            throw new FormatException("TLE line 1 not valid first line");
        }

        sat.satnum = (int)Number(line, 3, 7);
        sat.classification = Columns(line, 8, 8);
        sat.intldesg = Columns(line, 10, 17);
        sat.epochyr = (int)Number(line, 19, 20);
        sat.epochdays = Number(line, 21, 32);
        sat.ndot = Number(line, 34, 43) / FirstRateUnit;
        (sat.nddot, sat.nexp) = Columns(line, 45, 52).IsWhiteSpace() ? (0, 0) : Exponential(line, 45);
        // A blank field has already become 0; parsing the blanks would have rejected the line.
        sat.nddot /= SecondRateUnit;
        (sat.bstar, sat.ibexp) = Exponential(line, 54);
        // These two do not shape the orbit, so a failure is only logged, and what was not read
        // stays as it was.
        try
        {
            sat.numb = (int)Number(line, 63, 63);
            sat.elnum = (long)Number(line, 65, 68);
        }
        catch (FormatException exception)
        {
            Log.Info($"Warning(ignorable): Error Reading numb or elnum from TLE line 1 sat#:{sat.satnum} " +
                $"line1={line}\n{exception.Message}");
        }
    }

    private static void readLine2(string line, SGP4SatData sat)
    {
        if (!line.StartsWith("2 ", StringComparison.Ordinal))
        {
            throw new FormatException("TLE line 2 not valid second line");
        }

        if (Number(line, 3, 7) != sat.satnum)
        {
            Log.Info($"Warning TLE line 2 Sat Num doesn't match line1 for sat: {sat.name}");
        }

        ReadOrbit(line, sat);
        try
        {
            sat.revnum = (long)Number(line, 64, 68);
        }
        catch (FormatException exception)
        {
            Log.Info($"Warning: Error Reading revnum from TLE line 2 sat#:{sat.satnum}\n{exception.Message}");
            // Marks the number as unread; CreateTLELines writes it as 00000.
            sat.revnum = -1;
        }
    }

    /// <summary>The six elements of a second line.</summary>
    internal static void ReadOrbit(string line, SGP4SatData sat)
    {
        sat.inclo = Number(line, 9, 17) * Deg2Rad;
        sat.nodeo = Number(line, 18, 26) * Deg2Rad;
        // The point is unwritten: 0006703 stands for 0.0006703.
        sat.ecco = Number(line, 27, 34) / 1e7;
        sat.argpo = Number(line, 35, 43) * Deg2Rad;
        sat.mo = Number(line, 44, 52) * Deg2Rad;
        sat.no = Number(line, 53, 63) / MeanMotionUnit;
    }

    /// <summary>Eight columns: a sign, five digits after an unwritten point, and a signed power of ten.</summary>
    private static (double Value, int Exponent) Exponential(string line, int first)
    {
        // The columns " 12345-3" read as 0.12345 and -3, so the value is 0.00012345.
        var mantissa = Number(line, first, first + 5) / 1e5;
        var exponent = (int)Number(line, first + 6, first + 7);
        return (mantissa * Math.Pow(10, exponent), exponent);
    }
}
