using System.Globalization;
using static System.FormattableString;

namespace SGP4;

// The record as a two-line element set.
public partial class SGP4SatData
{
    public string line1 = "";
    public string line2 = "";
    public bool tleDataOk;
    public string? classification;

    /// <summary>The international designator.</summary>
    public string? intldesg;

    /// <summary>The decimal exponents of <see cref="nddot"/> and <see cref="bstar"/>, as they were read.</summary>
    public int nexp, ibexp;

    /// <summary>The ephemeris type.</summary>
    public int numb;

    /// <summary>The element set's number, and the revolution's number at the epoch.</summary>
    public long elnum, revnum;

    /// <summary>Puts a column ruler above a line.</summary>
    public static string AddCols(string tleLine) =>
        ".........1.........2.........3.........4.........5.........6.........\n" +
        "1234567890123456789012345678901234567890123456789012345678901234567890\n" + tleLine;

    /// <summary>Two lines of 68 columns, with no checksums. A value too wide for its field shifts the rest.</summary>
    public (string Line1, string Line2) CreateTLELines() => (FirstLine(), SecondLine());

    /// <summary>A sign, the five digits of 0.ddddd and the signed power of ten; an exponent of zero is "-0".</summary>
    internal static string Exponential(double value, char plus)
    {
        var (digits, exponent) = ("00000", 0);
        if (value != 0 && double.IsFinite(value))
        {
            var text = Math.Abs(value).ToString("0.0000E0", CultureInfo.InvariantCulture);
            (digits, exponent) = (text[0] + text[2..6], int.Parse(text[7..], CultureInfo.InvariantCulture) + 1);
        }

        return $"{(value < 0 ? '-' : plus)}{digits}{(exponent > 0 ? '+' : '-')}{Math.Abs(exponent)}";
    }

    private string FirstLine()
    {
        var firstRate = Invariant($"{(ndot < 0 ? '-' : ' ')}{Math.Abs(ndot) * SGP4utils.FirstRateUnit:.00000000}");
        var secondRate = Exponential(nddot * SGP4utils.SecondRateUnit, '+');
        return Invariant($"1 {satnum,5}{classification,1} {intldesg,8} {epochyr:00}{epochdays:000.00000000} ")
            + Invariant($"{firstRate} {secondRate} {Exponential(bstar, ' ')} {numb} {elnum:0000}");
    }

    private string SecondLine()
    {
        var revolutionsPerDay = (no.Equals(meanMotions.Brouwer) ? meanMotions.Kozai : no) * SGP4utils.MeanMotionUnit;
        return Invariant($"2 {satnum,5} {Degrees(inclo)} {Degrees(nodeo)} {ecco * 1e7:0000000} {Degrees(argpo)} ")
            + Invariant($"{Degrees(mo)} {revolutionsPerDay:00.00000000}{Math.Max(revnum, 0):00000}");

        static string Degrees(double radians) => Invariant($"{radians * rad2deg:000.0000}");
    }
}
