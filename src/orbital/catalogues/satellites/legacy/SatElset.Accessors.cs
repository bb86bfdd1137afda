/*
 * Reads and sets the fields of an element set one at a time. Plain getters return what is stored,
 * with angles in radians; the Deg ones convert to degrees, and those ending in string format the
 * value as text. Setters other than setName go through Store, which throws when the setter's check
 * fails, so the true that they return tells a caller nothing more.
 */
using System.Runtime.CompilerServices;

namespace SGP4;

// The fields one by one: as numbers, as a card writes them, and set within their ranges.
public sealed partial class SatElset
{
    public string GetName() => fields.name;
    public string getIntDesig() => fields.intDesig;
    public string getSecClass() => fields.satClass;
    public int getSatID() => fields.satID;
    public int getEpochYr() => fields.epochYr;
    public int getElsetNum() => fields.elsetNum;
    public int getEphemerisType() => fields.ephemerisType;
    public int getRevNum() => fields.revNum;
    public double getEpochDay() => fields.epochDay;
    public double getNdot() => fields.nDot;
    public double getNdotdot() => fields.nDotDot;
    public double getBstar() => fields.bstar;
    public double getEccentricity() => fields.eccentricity;
    /// <summary>
    /// Counted in revolutions a day, as getPeriod shows: 16 gives 1440 / 16 = 90 minutes.
    /// </summary>
    public double getMeanMotion() => fields.meanMotion;

    /// <summary>Minutes; 0 without a mean motion.</summary>
    public double getPeriod() => fields.meanMotion > 0 ? 1440 / fields.meanMotion : 0;

    public double getInclination() => fields.inclination;
    public double getInclinationDeg() => fields.inclination * SGP4SatData.rad2deg;
    /// <summary>
    /// Pads to three digits before the point: 51.6416 becomes 051.6416.
    /// </summary>
    public string getInclinationstring() => Format(getInclinationDeg(), "000.0000");

    public double getRightAscension() => fields.rightAscension;
    public double getRightAscensionDeg() => fields.rightAscension * SGP4SatData.rad2deg;
    public string getRightAscensionstring() => Format(getRightAscensionDeg(), "000.0000");

    public double getArgPerigee() => fields.argPerigee;
    public double getArgPerigeeDeg() => fields.argPerigee * SGP4SatData.rad2deg;
    public string getArgPerigeestring() => Format(getArgPerigeeDeg(), "000.0000");

    public double getMeanAnomaly() => fields.meanAnomaly;
    public double getMeanAnomalyDeg() => fields.meanAnomaly * SGP4SatData.rad2deg;
    public string getMeanAnomalystring() => Format(getMeanAnomalyDeg(), "000.0000");

    public string getSatIDstring() => Format(fields.satID, "00000");
    /// <summary>
    /// Only the last two digits are written: 2024 and 24 both give 24.
    /// </summary>
    public string getEpochYrstring() => Format(fields.epochYr % 100, "00");
    public string getEpochDaystring() => Format(fields.epochDay, "000.00000000");
    public string getNdotstring() => Format(fields.nDot, ".00000000");
    public string getEphemerisTypestring() => Format(fields.ephemerisType, "0");
    public string getElsetNumstring() => Format(fields.elsetNum, "0000");
    /// <summary>
    /// Has a zero and a point, which the eccentricity columns of an element line leave unwritten.
    /// </summary>
    public string getEccentricitystring() => Format(fields.eccentricity, "0.0000000");
    public string getMeanMotionstring() => Format(fields.meanMotion, "00.00000000");
    public string getRevNumstring() => Format(fields.revNum, "00000");
    public string getNdotdotstring() => Scientific(Exponential(fields.nDotDot));
    public string getBstarstring() => Scientific(Exponential(fields.bstar));

    /// <summary>
    /// Null is stored as one blank, so the name cannot become null here.
    /// </summary>
    public void setName(string? name) => fields.name = name ?? " ";
    /// <summary>
    /// No range is checked for this, the epoch year or the second rate, so even NaN is stored in
    /// the two that are doubles.
    /// </summary>
    public bool setBstar(double value) => Store(ref fields.bstar, value);
    public bool setEpochYr(int value) => Store(ref fields.epochYr, value);
    public bool setNdotdot(double value) => Store(ref fields.nDotDot, value);

    /// <summary>
    /// Takes radians, with both ends allowed and no wrapping: 6.3 is refused, being above 2 pi,
    /// about 6.283. NaN fails the comparison, and so throws.
    /// </summary>
    public bool setArgPerigee(double value) =>
        Store(ref fields.argPerigee, value, value is >= 0 and <= Math.Tau, "out of range [0-2Pi]");

    /// <summary>
    /// Both ends are excluded, so an exactly circular orbit cannot be stored, nor a parabola or
    /// hyperbola.
    /// </summary>
    public bool setEccentricity(double value) =>
        Store(ref fields.eccentricity, value, value is > 0 and < 1, "out of range (0-1)");

    public bool setElsetNum(int value) =>
        Store(ref fields.elsetNum, value, value is >= 0 and < 10000, "out of range [0-10000)");

    public bool setEphemerisType(int value) =>
        Store(ref fields.ephemerisType, value, value is 0 or 2, "invalid [0,2]");

    /// <summary>
    /// Leaves room for day 366 of a leap year with its fraction, up to just under 367.
    /// </summary>
    public bool setEpochDay(double value) =>
        Store(ref fields.epochDay, value, value is >= 0 and < 367, "out of range [0-367)");

    public bool setInclination(double value) =>
        Store(ref fields.inclination, value, value is >= 0 and <= Math.PI, "out of range [0-Pi]");

    /// <summary>
    /// Store throws on null before it assigns, so the ! lets no null through.
    /// </summary>
    public bool setIntDes(string? value) =>
        Store(ref fields.intDesig, value!, value is not null, "invalid [null]");

    public bool setMeanAnom(double value) =>
        Store(ref fields.meanAnomaly, value, value is >= 0 and <= Math.Tau, "out of range [0-2Pi]");

    public bool setMeanMotion(double value) =>
        Store(ref fields.meanMotion, value, value is > 0 and <= 17, "out of range [0-17]");

    public bool setNdot(double value) =>
        Store(ref fields.nDot, value, Math.Abs(value) < 1, "out of range [<1.0]");

    public bool setRevNum(int value) =>
        Store(ref fields.revNum, value, value is >= 0 and < 100000, "out of range [0-100000)");

    public bool setRtAsc(double value) =>
        Store(ref fields.rightAscension, value, value is >= 0 and <= Math.Tau, "out of range [0-2Pi]");

    public bool setSatID(int value) =>
        Store(ref fields.satID, value, value is >= 1 and <= 99999, "out of range (0-100000)");

    /// <summary>
    /// Takes one capital letter; lower case, blank and null are refused.
    /// </summary>
    public bool setSecClass(string value) =>
        Store(ref fields.satClass, value, value is "U" or "C" or "S" or "T", "out of range [U,C,S,T])");

    /// <exception cref="ValueOutOfRangeException">The value is not allowed; nothing is stored.</exception>
    private static bool Store<T>(
        ref T field, T value, bool isAllowed = true, string complaint = "", [CallerMemberName] string setter = "")
    {
        // The throw comes before the assignment, so the old value survives. CallerMemberName
        // supplies the setter's name: setElsetNum(10000) reports "SatElset.setElsetNum value:
        // [10000] out of range [0-10000)".
        field = isAllowed
            ? value
            : throw new ValueOutOfRangeException(
                FormattableString.Invariant($"SatElset.{setter} value: [{value}] {complaint}"));
        return true;
    }
}
