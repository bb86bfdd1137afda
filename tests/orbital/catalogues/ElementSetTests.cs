/*
 * Checks the two readers of two-line element sets, the record based one reached through Read and
 * the stricter SatElset cards, along with their date conversions. Fixed examples cover writing a
 * set back, missing columns, checksums and ranges. A random test then damages sets and demands an
 * orderly failure or finite numbers from both readers. The host catches what the readers log, so
 * it lives as long as the test.
 */
using CsCheck;
using SGP4;
using static Apsis.Orbital.Tests.Satellites;

namespace Apsis.Orbital.Tests;

public sealed class ElementSetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(" 12345-3")]
    [InlineData("-12345+1")]
    [InlineData(" 00000-0")]
    public void A_record_is_written_as_it_was_read(string bstar)
    {
        // The drag term has an implied decimal point and a signed exponent: " 12345-3" means
        // 0.12345e-3 and "-12345+1" means -1.2345. Both lines end at column 68, ahead of the
        // checksum.
        var line1 = $"1 12345U 19042A   20060.50000000 -.00001234 -11606-4 {bstar} 0 0999";
        const string line2 = "2 12345 051.6400 008.1200 0103150 151.6731 009.6560 15.2133701701234";
        var record = Read(line1, line2, out _);

        Assert.Equal((line1, line2), record.CreateTLELines());
        // Day 60 of the leap year 2020 is 29 February, and its half day is noon, where a Julian
        // day begins; hence the whole number.
        Assert.Equal("d/m/y 29/2/2020 JDS=2458909", SGP4utils.EpochDateString(record));
    }

    [Fact]
    public void Optional_columns_may_be_missing_but_required_ones_may_not()
    {
        // Column 63 is the last one of the mean motion, so the revolution number is absent and
        // reads as -1.
        Assert.Equal(-1, Read(Line1[..64], Line2[..63], out var succeeded).revnum);
        Assert.True(succeeded);

        // Sixty characters cut into the drag term, which is required.
        Assert.Equal(7, Read(Line1[..60], Line2, out succeeded).error);
        Assert.False(succeeded);
        Assert.StartsWith("Error Reading TLE line 1: ", host.Logs[^1].Text);
    }

    [Theory]
    [InlineData(2458849.5, 2020, 1, 1, 0)]
    [InlineData(2451545.0, 2000, 1, 1, 12)]
    [InlineData(2459215.25, 2020, 12, 31, 18)]
    public void Julian_dates_convert_both_ways(double julian, int year, int month, int day, int hour)
    {
        Assert.Equal(julian, SGP4utils.JulianDate(year, month, day, hour, 0, 0));
        Assert.Equal([year, month, day, hour], SGP4utils.InvJday(julian)[..4]);
    }

    [Fact]
    public void Cards_are_checked_strictly_and_round_trip()
    {
        var set = new SatElset(Line1, Line2);
        var copy = new SatElset(set.getCard1(), set.getCard2());
        Assert.True(set.IsValid() && copy.IsValid() && copy.equals(set));
        Assert.Equal((1234, "-.11606E-4"), (set.getRevNum(), set.getNdotdotstring()));

        // Swapping the last two digits keeps the digit sum, so the checksum still fits. The pair
        // below is invalid because its cards name different satellites.
        copy.setSatID(12354);
        Assert.False(copy.equals(set) || new SatElset(Line1, copy.getCard2()).IsValid());
        Assert.StartsWith(
            "SatElset.card1IsValid Check Sum error on Card 1. Expecting: 1 Actual value on card: 2",
            Assert.Throws<SatElsetException>(() => set.setCard1(Line1[..68] + "2")).Message);
        Assert.Equal(
            "SatElset.setSatID value: [0] out of range (0-100000)",
            Assert.Throws<ValueOutOfRangeException>(() => set.setSatID(0)).Message);
    }

    [Fact]
    public void A_corrupted_set_gives_an_error_or_a_finite_state()
    {
        const string geostationary = "2 12345   3.6400   8.1200 0003150 151.6731   9.6560  1.00273790 1234 ";
        // An edit is a position in the 138 joined characters and a replacement. The alphabet can
        // spell signs, exponents, NaN and a null character.
        var edits = Gen.Select(Gen.Int[0, 137], Gen.Char["0123456789 .-+eENa\0"]).Array[1, 4];
        // A low and a geostationary orbit lead the propagator through its near-Earth and its
        // deep-space theory.
        var secondLines = Gen.Bool.Select(isLow => isLow ? Line2[..68] + " " : geostationary);
        Gen.Select(secondLines, edits, Gen.Int[100, 400]).Sample(
            (second, changes, length) =>
            {
                // Column 69 starts out blank, so an edit does not clash with a recorded checksum
                // digit.
                var text = (Line1[..68] + " " + second).ToCharArray();
                Array.ForEach(changes, change => text[change.Item1] = change.Item2);
                // Lengths of 100 to 137 shorten the second line to between 31 and 68 characters;
                // larger ones leave it whole.
                var (line1, line2) = (new string(text[..69]), new string(text[69..Math.Min(length, text.Length)]));

                var record = Read(line1, line2, out var succeeded);
                Assert.Equal(succeeded, record.error == 0);
                double[] r = new double[3], v = new double[3];
                Assert.True(SGP4unit.sgp4(record, 2000, r, v) ? r.Concat(v).All(double.IsFinite) : record.error != 0);

                // The legacy reader reports by exception, and SatElsetException is the only kind
                // accepted.
                var failure = Record.Exception(
                    () => Assert.True(new Sgp4Unit().TwoLine2rv(line1, line2).getPosn().IsFinite));
                Assert.True(failure is null or SatElsetException, $"{failure}");
            },
            iter: 5000,
            threads: 1);
    }
}
