using System.Globalization;

namespace SGP4;

// Fields are stored as they are read, so those before a failure keep their new values.
public sealed partial class SatElset
{
    /// <returns>True; anything wrong with the card is an exception.</returns>
    public bool card1IsValid(string? card)
    {
        var reader = new CardReader(card ?? throw new SatElsetException("SatElset.card1IsValid Card 1 is null"), 1);
        reader.Require(card.Length >= 68, $"Card 1 length < 68 length = {card.Length}");
        reader.Require(card[0] == '1', $"Card 1 not 1: [{card}]");

        fields.satID = reader.ReadSatellite();
        reader.Require(card[7] is 'U' or 'C' or 'S' or 'T', $"Card 1 classification error: [{card[7]}]");
        (fields.satClass, fields.intDesig) = (card[7..8], card[9..17]);
        fields.epochYr = reader.Read("epochYr", card[18..20], 0, 99);
        fields.epochDay = reader.Read("epochDay", card[20..32], 0.0, 367);
        fields.nDot = reader.ReadRate("Ndot", card[33..43]);
        fields.nDotDot = reader.ReadRate("NdotDot", Scientific(card[44..52]));
        fields.bstar = reader.ReadRate("BSTAR", Scientific(card[53..61]));
        fields.ephemerisType = reader.ReadEphemerisType();
        fields.elsetNum = reader.Read("elsetNum", card[65..68], 0, 999, "elsetNum number");
        reader.VerifyChecksum();
        return true;
    }

    /// <returns>False for a missing, short or misnumbered card; anything else wrong with it is an exception.</returns>
    public bool card2IsValid(string? card)
    {
        if (card is not ['2', ..] || card.Length < 68)
        {
            return false;
        }

        var reader = new CardReader(card, 2);
        reader.ReadSatellite();
        fields.inclination = reader.Read("inclination", card[8..17], 0.0, 180) * SGP4utils.Deg2Rad;
        fields.rightAscension = reader.Read("rightAcension", card[17..26], 0.0, 360) * SGP4utils.Deg2Rad;
        fields.argPerigee = reader.Read("argPerigee", card[34..42], 0.0, 360) * SGP4utils.Deg2Rad;
        fields.eccentricity = reader.Read("eccentricity", "0." + card[26..33], 0, Math.BitDecrement(1));
        fields.meanAnomaly = reader.Read("meanAnomaly", card[43..51], 0.0, 360) * SGP4utils.Deg2Rad;
        fields.meanMotion = reader.Read("meanMotion", card[52..63], double.MinValue, 17);
        fields.revNum = reader.Read("revNum", card[63..68], 0, 99999);
        reader.VerifyChecksum();
        return true;
    }

    /// <summary>Spells out the point and the E that a card's eight-column exponential leaves unwritten.</summary>
    private static string Scientific(string field) => $"{field[0]}.{field[1..6]}E{field[6..].Replace(' ', '+')}";

    /// <summary>Parses one card's fields and words its complaints.</summary>
    private sealed class CardReader(string card, int number)
    {
        private readonly string source = $"SatElset.card{number}IsValid";
        private int satellite;

        private string OfSatellite => $"  Satellite number: {satellite}";

        public void Require(bool holds, string complaint)
        {
            if (!holds)
            {
                throw new SatElsetException($"{source} {complaint}");
            }
        }

        public int ReadSatellite()
        {
            var field = card[2..7].Replace(' ', '0');
            var quoted = number == 1 ? $" *{field}*" : $": [{field}]";
            satellite = Parse<int>(field, $"Card {number} satID number format exception{quoted}");
            RequireInRange(satellite is >= 1 and <= 99999, $"satID number out of range{quoted}");
            return satellite;
        }

        public T Read<T>(string name, string field, T min, T max, string? nameInRange = null) where T : INumber<T>
        {
            var value = Parse<T>(field, $"Card {number} {name} number format exception: [{field}]{OfSatellite}");
            var suffix = number == 2 ? OfSatellite : "";
            RequireInRange(value >= min && value <= max, $"{nameInRange ?? name} out of range: [{field}]{suffix}");
            return value;
        }

        public double ReadRate(string name, string field) =>
            Parse<double>(field, $"Invalid {name} for Satellite number: {satellite} [{field}]");

        public int ReadEphemerisType()
        {
            var field = card[62..63];
            Require(field != " ", $"No Ephemeris Type for Satellite number: {satellite} [{field}], Set to 0");
            var type = Read("ephemerisType", field, 0, 9);
            RequireInRange(type is 0 or 2, $"ephemerisType out of range: [{field}]{OfSatellite}");
            return type;
        }

        public void VerifyChecksum()
        {
            if (card is { Length: CardLength } and [.., not ' ' and var digit])
            {
                Require(
                    digit - '0' == Checksum(card),
                    $"Check Sum error on Card {number}. Expecting: {Checksum(card)} Actual value on card: {digit} " +
                    $"Satellite number: {satellite}");
            }
        }

        private void RequireInRange(bool holds, string complaint)
        {
            if (!holds)
            {
                throw new ValueOutOfRangeException($"{source} Card {number} {complaint}");
            }
        }

        private T Parse<T>(string field, string complaint) where T : INumber<T>
        {
            var isNumber = T.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && T.IsFinite(value);
            Require(isNumber, $@"{complaint}\n{source} ['{field}' is not a number.]");
            return value!;
        }
    }
}
