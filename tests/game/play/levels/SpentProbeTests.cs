namespace Apsis.Game.Tests;

/// <summary>
/// A mission that no probe left can win any more ends, and its last line says why: a probe that cannot change course
/// and whose path meets nothing that the mission still needs is named and ended, as one that heads away from
/// everything is. One whose path still comes to a ring it can work on flies on.
/// </summary>
public sealed class SpentProbeTests
{
    private const int PassItOn = 20;
    private const int TwoSentries = 30;

    /// <summary>
    /// The relay sent gently at Mars passes above it and crawls on outward, bound to fall back only minutes later; the
    /// lander, aimed a little low, strikes Mars. Nothing is left that can scan Mars and send it home. The card gives
    /// the lander's loss as the reason: the relay's end only follows from it.
    /// </summary>
    [Fact]
    public void Pass_It_On_ends_once_the_lander_is_lost_and_the_relay_passes_by()
    {
        using var pilot = new Pilot(Campaign.Main, PassItOn);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(77, 10, at: 7);
        var relay = pilot.WaitForProbe()!;
        pilot.Launch(78, 52, at: 35);
        var lander = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => !lander.IsAlive, timeout: 60));
        Assert.True(relay.IsAlive);

        Assert.Equal(GameEnd.Lose, pilot.Finish(timeout: 60));
        const string Line = "MARS: THIS PATH NO LONGER COMES NEAR IT AND THE PROBE CANNOT CHANGE COURSE, SO IT CAN NO LONGER SCORE";
        Assert.Contains(Line, heard);
        pilot.WaitForResults();
        pilot.Host.Run(1);
        Assert.Equal(
            "MARS: PROBE LOST ON IMPACT. ITS DATA IS LOST WITH IT", Pilot.Find<GameOverView>().reasonText!.content.Value);
    }

    /// <summary>
    /// Saturn is orbited by one satellite. The other, its tank spent, is left beyond Saturn's ring; its path swings
    /// out through Jupiter's ring a minute and a half later, where it cannot stay, and on from there.
    /// </summary>
    [Fact]
    public void Two_Sentries_ends_once_the_spent_satellite_has_passed_through_Jupiter_s_ring()
    {
        using var pilot = new Pilot(Campaign.Main, TwoSentries);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(54, 72);
        var first = pilot.WaitForProbe()!;
        pilot.Circularize(Pilot.FindBody(BodyType.Saturn));
        Assert.True(pilot.WaitUntil(() => first.IsLocked, timeout: 60));
        pilot.Launch(307, 70);
        pilot.WaitForProbe();
        var second = pilot.Level.activeProbes[^1];
        pilot.PlaceBeyondSaturnsRing(second);
        second.Fuel = 0f;

        Assert.True(pilot.WaitUntil(() => second.IsBusy, timeout: 120), "the path never came to Jupiter's ring");
        Assert.Equal(GameEnd.Lose, pilot.Finish(timeout: 60));
        Assert.Equal(
            "JUPITER: THIS PATH NO LONGER COMES NEAR IT AND THE PROBE CANNOT CHANGE COURSE, SO IT CAN NO LONGER SCORE",
            heard[^1]);
    }

    /// <summary>
    /// A probe with no fuel, launched at a far moon, reaches its rings only after a coast of some seconds, and is left
    /// to; sent the other way, on a path that never comes near the moon, it is ended.
    /// </summary>
    [Theory]
    [InlineData(0, 38, true)]
    [InlineData(180, 25, false)]
    public void A_probe_that_cannot_steer_is_ended_only_when_its_path_misses_the_target(int angle, int power, bool reaches)
    {
        using var pilot = Fixture.Play(
            """{ "type": "Moon", "position": [1, 60], "objective": "Scan" }""", """{ "type": "Probe", "fuel": 0 }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(angle, power);
        pilot.WaitUntil(() => pilot.Level.score.Value > 0f, timeout: 120);

        Assert.Equal(reaches, pilot.Level.score.Value > 0f);
        if (!reaches)
        {
            Assert.Equal(GameEnd.Lose, pilot.End);
            Assert.Contains(
                "MOON: THIS PATH NO LONGER COMES NEAR IT AND THE PROBE CANNOT CHANGE COURSE, SO IT CAN NO LONGER SCORE",
                heard);
        }
    }
}
