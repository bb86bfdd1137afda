using System.Globalization;

namespace SGP4;

/// <summary>
/// An element set as two punched cards, checked strictly: ranges, card numbers and checksums. Angles are held in
/// radians and the mean motion in revolutions a day.
/// </summary>
public sealed partial class SatElset
{
    private const int CardLength = 69;

    private Fields fields = new() { name = " ", intDesig = "", satClass = "U" };
    private bool isValid;

    public SatElset()
    {
    }

    /// <summary>A copy, which does not count as validated.</summary>
    public SatElset(SatElset elset) => fields = elset.fields;

    public SatElset(string? card1, string? card2) : this(" ", card1, card2)
    {
    }

    /// <exception cref="SatElsetException">Either card is malformed.</exception>
    public SatElset(string? name, string? card1, string? card2)
    {
        (card1, card2) = (Normalize(card1, CardLength), Normalize(card2, CardLength));
        try
        {
            set(name, card1, card2);
        }
        catch (Exception exception) when (exception is SatElsetException or ValueOutOfRangeException)
        {
            throw new SatElsetException(
                $"{exception}\nSatElset constructor Invalid elset:\nCard1: [{card1}]\nCard2: [{card2}]");
        }
    }

    public void set(string? name, string? card1, string? card2)
    {
        setName(name);
        set(card1, card2);
    }

    /// <summary>The pair is valid when both cards are, and name the same satellite.</summary>
    public void set(string? card1, string? card2)
    {
        (card1, card2, isValid) = (Normalize(card1), Normalize(card2), false);
        isValid = card1IsValid(card1) && card2IsValid(card2) && SatelliteColumns(card1) == SatelliteColumns(card2);
    }

    public void setCard1(string? card) => isValid = card1IsValid(Normalize(card));

    public void setCard2(string? card) => isValid = card2IsValid(Normalize(card));

    public bool IsValid() => isValid;

    public bool equals(SatElset? elset) => fields == elset?.fields;

    public string getCard1()
    {
        var designator = fields.intDesig is { Length: > 0 } text ? text.PadRight(8)[..8] : "00000000";
        var year = fields.epochYr % 100;
        return WithChecksum(
            $"1 {getSatIDstring()}{fields.satClass} {designator} {year:00}{getEpochDaystring()} {getNdotstring(),10} " +
            $"{Exponential(fields.nDotDot)} {Exponential(fields.bstar)} {fields.ephemerisType} {getElsetNumstring()}");
    }

    public string getCard2() => WithChecksum(
        $"2 {getSatIDstring()} {getInclinationstring()} {getRightAscensionstring()} {getEccentricitystring()[2..]} " +
        $"{getArgPerigeestring()} {getMeanAnomalystring()} {getMeanMotionstring()}{getRevNumstring()}");

    private static string? Normalize(string? card, int longest = CardLength + 1) =>
        card?.PadRight(CardLength) is { } padded ? padded[..Math.Min(padded.Length, longest)] : null;

    private static string? SatelliteColumns(string? card) => card?[2..7].Replace(' ', '0');

    private static string Format(double value, string pattern) => value.ToString(pattern, CultureInfo.InvariantCulture);

    /// <summary>Kept within what a one-digit exponent can say.</summary>
    private static string Exponential(double value) =>
        SGP4SatData.Exponential(Math.Abs(value) <= 1e-10 ? 0 : Math.Clamp(value, -0.99999e9, 0.99999e9), ' ');

    private static int Checksum(string card) =>
        card.Take(CardLength - 1).Sum(symbol => char.IsAsciiDigit(symbol) ? symbol - '0' : symbol == '-' ? 1 : 0) % 10;

    private static string WithChecksum(string card) => card + Checksum(card);

    private record struct Fields
    {
        public string name, intDesig, satClass;
        public int satID, epochYr, elsetNum, ephemerisType, revNum;
        public double epochDay, nDot, nDotDot, bstar;
        public double inclination, rightAscension, eccentricity, argPerigee, meanAnomaly, meanMotion;
    }
}
