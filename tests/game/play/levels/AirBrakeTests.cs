namespace Apsis.Game.Tests;

/// <summary>
/// Air Brake is won by letting Jupiter's clouds take the speed off, then lifting the orbit clear of them: its lines
/// say so, and never call for a brake that its nearly empty tank cannot give.
/// </summary>
public sealed class AirBrakeTests
{
    private const int AirBrake = 26;

    [Fact]
    public void The_winning_dive_is_told_to_coast_through_the_clouds_and_never_to_brake()
    {
        using var pilot = new Pilot(Campaign.Main, AirBrake);
        var heard = Fixture.Listen(pilot);

        var outcome = Solution.Of(Campaign.Main.Missions[AirBrake - 1])!.Win.Fly(pilot);

        Assert.Equal(GameEnd.Win, outcome.End);
        Assert.Contains("JUPITER: THIS PASS DIPS INTO ITS CLOUDS, WHICH DO THE BRAKING: COAST, ENGINE OFF", heard);
        Assert.DoesNotContain(heard, line => line.Contains("BRAKE NOW") || line.Contains("BRAKE AGAINST"));
    }
}
