namespace Apsis.Game.Tests;

public sealed class DiveTests
{
    private const string SendNow = "JUPITER: TRANSMIT NOW, THE CLOUDS CRUSH THE PROBE IN A MOMENT";
    private const string Crushed = "JUPITER: SANK TOO DEEP, PROBE CRUSHED. ITS DATA IS LOST WITH IT";

    /// <summary>
    /// A probe launched straight up dives into Jupiter at its offset to the side, deep enough to be crushed: on its first
    /// dip, or on a second after the first has braked it. Its data
    /// counts only once sent, and the call to send must leave the time that a player takes to read it and press the
    /// button: one who waits a second is still in time, and the clouds take the probe in rather than crush it.
    /// </summary>
    [Theory]
    [InlineData(5.5f)]
    [InlineData(6f)]
    public void A_dive_that_must_report_home_is_told_to_send_in_time(float offset)
    {
        using var pilot = Dive(offset);
        var heard = Fixture.Listen(pilot);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => heard.Contains(SendNow) || !probe.IsAlive));
        Assert.True(probe.IsAlive, "crushed before the call");
        Assert.True(probe.CanTransmit);

        pilot.Host.Run(1.0);
        Assert.True(probe.IsAlive, "crushed within a second of the call");
        pilot.Transmit();
        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// The call comes once and stands until the crush that it foretold: the dive swings the probe towards home and away
    /// by turns, and no word on the radio's reach takes its place meanwhile.
    /// </summary>
    [Fact]
    public void A_probe_that_is_told_to_send_and_does_not_is_crushed_soon_after()
    {
        using var pilot = Dive(6f);
        var heard = Fixture.Listen(pilot);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => heard.Contains(SendNow) || !probe.IsAlive));
        var frames = 0;
        pilot.Host.Stepped += () => frames += probe.IsAlive ? 1 : 0;
        Assert.True(pilot.WaitUntil(() => !probe.IsAlive, timeout: 30));
        Assert.InRange(frames * pilot.Host.FrameTime, 1f, 2f * Lander.SendLeadTime);
        pilot.Host.Run(0.5);
        Assert.Equal([SendNow, Crushed], heard.SkipWhile(line => line != SendNow));
    }

    private static Pilot Dive(float offset)
    {
        var pilot = Fixture.Play(
            $$"""{ "type": "Jupiter", "position": [{{offset}}, 30], "objective": "Land" }""",
            """{ "type": "Probe", "fuel": 0 }""",
            "\"requireTransmission\": true");
        pilot.Launch(0, 30);
        return pilot;
    }
}
