/*
 * Checks SolarUtils.JulianDate at noon, at midnight and across the calendar change, where 4
 * October 1582 is followed directly by 15 October.
 */
namespace Apsis.Orbital.Tests;

public sealed class JulianDateTests
{
    [Theory]
    [InlineData(2000, 1, 1, 12, 2451545)]
    [InlineData(1858, 11, 17, 0, 2400000.5)]
    [InlineData(1582, 10, 15, 0, 2299160.5)]
    [InlineData(1582, 10, 4, 0, 2299159.5)]
    public void Known_dates_have_their_day_numbers(int year, int month, int day, double hours, double expected) =>
        Assert.Equal(expected, SolarUtils.JulianDate(year, month, day, hours));
}
