namespace Apsis.Game.Tests;

public sealed class TransmissionTests
{
    private const string OutOfReach = "HOME IS BEYOND THIS RADIO'S REACH FROM HERE: FLY NEARER BEFORE YOU SEND";

    [Fact]
    public void A_scan_counts_only_once_it_is_home()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: Fixture.Transmitting);
        var probe = pilot.FlyBy();
        pilot.Wait(1f);
        Assert.Equal((GameEnd.None, 0f), (pilot.End, pilot.Level.score.Value));
        Assert.Empty(pilot.Level.completedTargets);

        pilot.Transmit();
        Assert.False(probe.CanTransmit);
        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.Equal(probe.Score, pilot.Level.score.Value);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// A probe lost while its signal is still on the way home wins the level when the signal arrives, and its flight,
    /// up to the send, is the replay offered: it is the flight that won.
    /// </summary>
    [Fact]
    public void A_probe_lost_after_it_sent_the_winning_signal_still_leaves_its_replay()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: Fixture.Transmitting);
        var probe = pilot.FlyBy();
        pilot.Transmit();
        var sentAt = pilot.Now;
        pilot.Wait(0.5f);
        probe.Dismiss(explode: true, inheritVelocity: false, FlightNews.Crashed, pilot.Level.home);
        Assert.Equal(GameEnd.Win, pilot.Finish());
        pilot.WaitForResults();

        Assert.True(Pilot.Find<GameOverManager>().TryGetReplay(out var file));
        var flight = Assert.Single(State.LoadReplay(file)!.replays);
        Assert.InRange(flight.data[^1].time, sentAt - 0.5f, sentAt);
        Assert.Equal(PressButtonState.Enabled, Pilot.Find<GameOverView>().replayButton.buttonState.Value);
    }

    [Fact]
    public void The_camera_pulls_back_from_a_signal_until_home_is_in_view_and_no_farther()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: Fixture.Transmitting);
        var (camera, bounds) = (pilot.Level.gameCamera, pilot.Level.gameCamera.depthBounds);
        pilot.FlyBy();
        pilot.Transmit();
        pilot.Host.Run(1.5);

        var home = camera.camera.WorldToViewportPoint(pilot.Level.home.Transform.Position);
        Assert.InRange(home.Y, 0.05f, 0.25f);

        Assert.True(pilot.Host.TryRunUntil(() => camera.IsTracking(pilot.Level.home), timeout: 20));
        Assert.Equal(bounds, camera.depthBounds);
    }

    /// <summary>Once there is enough to send, the line tells whether the one signal would reach home from here.</summary>
    [Fact]
    public void A_probe_that_could_send_is_told_whether_home_is_within_its_reach()
    {
        const string InReach = "HOME IS WITHIN THIS RADIO'S REACH: SEND WHEN YOU HAVE ALL YOU WANT";
        using var pilot = Fixture.Play(Fixture.FarMoon, extra: Fixture.Transmitting);
        var heard = Fixture.Listen(pilot);
        var probe = pilot.FlyBy();
        pilot.Wait(0.5f);
        Assert.True(probe.CanTransmit);
        Assert.Equal([OutOfReach], heard.Where(line => line.Contains("REACH")));

        // Moved at once where a flight would take seconds, it is told once the line before has been read.
        pilot.WaitUntil(() => !pilot.Level.IsNewsFresh);
        var home = pilot.Level.home.Transform.Position;
        Orrex.instance!.UpdatePositionAndVelocity(probe.nbody, home + new Vector3(0f, 60f, 0f), Vector3.Zero);
        pilot.Wait(0.5f);
        Assert.Equal([OutOfReach, InReach], heard.Where(line => line.Contains("REACH")));

        pilot.Transmit();
        Assert.Equal(GameEnd.Win, pilot.Finish());
    }

    /// <summary>
    /// A probe with data worth sending, flying off for good with an empty tank: within reach of home it is told to
    /// send before it is gone; beyond reach a signal could only be lost, so it is ended, and says what it took.
    /// </summary>
    [Theory]
    [InlineData(false, "PROBE ADRIFT: TRANSMIT ITS DATA BEFORE IT IS GONE")]
    [InlineData(true, "PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH. ITS DATA IS LOST WITH IT")]
    public void An_adrift_probe_that_could_send_is_asked_to_only_where_its_signal_would_reach_home(
        bool isFar, string line)
    {
        using var pilot = Fixture.Play(
            isFar ? Fixture.FarMoon : Fixture.MoonToScan, """{ "type": "Probe", "fuel": 0 }""", Fixture.Transmitting);
        var heard = Fixture.Listen(pilot);
        var probe = pilot.FlyBy();
        Assert.True(probe.CanTransmit);
        Assert.True(pilot.WaitUntil(() => heard.Contains(line), timeout: 60));
        pilot.Host.Run(1);

        Assert.Equal(!isFar, probe.IsAlive);
        Assert.Equal(isFar ? GameEnd.Lose : GameEnd.None, pilot.End);
    }

    /// <summary>
    /// The transmit button is lit only where a signal sent now would reach home. Beyond reach it says so and stays
    /// pressable, as the signal is still sent; with too little to send it is greyed and keeps its name.
    /// </summary>
    [Fact]
    public void The_transmit_button_says_when_home_is_beyond_reach_and_is_lit_only_within_it()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, extra: Fixture.Transmitting);
        var button = Pilot.Find<TransmitButton>();
        var style = button.Require<ControlStyle>();
        var caption = button.GetInChildren<LocalizedText>(includeInactive: true)!.Require<Label>();
        (PressButtonState, string, bool) Look() =>
            (button.multiStateButton.buttonState.Value, caption.Text.ToUpperInvariant(), style.IsHighlighted);

        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(() => probe.Score > 0f);
        Assert.Equal((PressButtonState.Disabled, "TRANSMIT", false), Look());

        pilot.WaitUntil(() => probe.CanTransmit);
        pilot.Host.Step(2);
        Assert.Equal((PressButtonState.Enabled, "OUT OF REACH", false), Look());

        var home = pilot.Level.home.Transform.Position;
        Orrex.instance!.UpdatePositionAndVelocity(probe.nbody, home + new Vector3(0f, 60f, 0f), Vector3.Zero);
        pilot.Host.Step(2);
        Assert.Equal((PressButtonState.Enabled, "TRANSMIT", true), Look());
    }

    /// <summary>
    /// A probe 60 units from home, with reach to 100, flying straight away from it: at 5 units a second it is out of
    /// reach in 8 seconds, and told to send soon; at 1 a second it has time.
    /// </summary>
    [Theory]
    [InlineData(5f, "HOME IS WITHIN THIS RADIO'S REACH, BUT THE PROBE IS LEAVING IT: SEND SOON")]
    [InlineData(1f, "HOME IS WITHIN THIS RADIO'S REACH: SEND WHEN YOU HAVE ALL YOU WANT")]
    [InlineData(-5f, "HOME IS WITHIN THIS RADIO'S REACH: SEND WHEN YOU HAVE ALL YOU WANT")]
    public void A_probe_flying_out_of_reach_of_home_is_told_to_send_soon(float speed, string expected)
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, extra: Fixture.Transmitting);
        var heard = Fixture.Listen(pilot);
        var probe = pilot.FlyBy();
        pilot.Wait(0.5f);
        // Moved at once where a flight would take seconds, it is told once the line before has been read.
        pilot.WaitUntil(() => !pilot.Level.IsNewsFresh);
        var home = pilot.Level.home.Transform.Position;
        Orrex.instance!.UpdatePositionAndVelocity(
            probe.nbody, home + new Vector3(0f, 60f, 0f), new Vector3(0f, speed, 0f));
        pilot.Wait(0.5f);
        Assert.Equal(expected, heard.Last(line => line.Contains("REACH")));

        pilot.Transmit();
        Assert.Equal(GameEnd.Win, pilot.Finish());
    }

    /// <summary>
    /// Beyond reach, 117 units from home with reach to 100, a probe is told when its path comes back within reach,
    /// which is when a turn for home has been enough: heading at home, or past it well inside the reach; not when it
    /// passes wide of it, flies away, or is too slow to climb out of the Moon's well beside it.
    /// </summary>
    [Theory]
    [InlineData(60f, 100f, -3f, -5f, true)]
    [InlineData(60f, 100f, -5f, -5f, true)]
    [InlineData(60f, 100f, 5f, -3f, false)]
    [InlineData(60f, 100f, 3f, 5f, false)]
    [InlineData(3f, 127f, -0.02f, -0.1f, false)]
    public void A_probe_beyond_reach_is_told_when_its_path_comes_back_within_it(
        float x, float y, float vx, float vy, bool isEnough)
    {
        const string Ahead = "THIS PATH COMES BACK WITHIN THE RADIO'S REACH OF HOME: LET GO, AND SEND ONCE IT REACHES";
        using var pilot = Fixture.Play(Fixture.FarMoon, extra: Fixture.Transmitting);
        var heard = Fixture.Listen(pilot);
        var probe = pilot.FlyBy();
        pilot.Wait(0.5f);
        // Moved at once where a flight would take seconds, it is told once the line before has been read.
        pilot.WaitUntil(() => !pilot.Level.IsNewsFresh);
        Orrex.instance!.UpdatePositionAndVelocity(probe.nbody, new Vector3(x, y, 0f), new Vector3(vx, vy, 0f));
        pilot.Wait(0.2f);
        Assert.Equal(isEnough ? Ahead : OutOfReach, heard.Last(line => line.Contains("REACH")));
    }

    /// <summary>A probe coasts home under fast-forward: as home comes within reach, the flight is back at its own pace.</summary>
    [Fact]
    public void Fast_forward_lets_go_as_home_comes_within_reach()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, extra: Fixture.Transmitting);
        var probe = pilot.FlyBy();
        pilot.Wait(0.5f);
        var rate = pilot.Level.simulationHelper.simulationRate;
        pilot.FastForward();
        pilot.Host.Step(3);
        Assert.True(rate.Value > 1f);

        var home = pilot.Level.home.Transform.Position;
        Orrex.instance!.UpdatePositionAndVelocity(probe.nbody, home + new Vector3(0f, 60f, 0f), Vector3.Zero);
        pilot.Host.Step(3);
        Assert.Equal(1f, rate.Value);
        Assert.False(Pilot.Find<SimulationRateButton>().IsPressed);
        pilot.LetGo();
    }

    [Fact]
    public void A_signal_from_too_far_away_is_lost()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, extra: Fixture.Transmitting);
        pilot.FlyBy();
        pilot.Transmit();
        Assert.Equal(GameEnd.Lose, pilot.Finish());
        Assert.Contains("TRANSMISSION LOST: NOTHING NEARER HOME WAS IN ITS RANGE", Fixture.Popups());
    }

    [Theory]
    [InlineData(true, GameEnd.Win)]
    [InlineData(false, GameEnd.None)]
    public void A_probe_nearer_home_relays_a_signal_that_is_younger_than_itself(bool isInPlace, GameEnd expected)
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, Fixture.EndlessProbes, Fixture.Transmitting);
        pilot.Launch(0, 50);
        var scout = pilot.WaitForProbe()!;
        if (isInPlace)
        {
            pilot.Launch(-4, 50, at: 16f);
            pilot.WaitForProbe();
        }

        Assert.True(pilot.WaitUntil(() => scout.Score > 0f && !scout.IsBusy));
        pilot.Transmit();
        Assert.Equal(isInPlace, pilot.Host.TryRunUntil(() => Fixture.Popups().Contains("Relay"), timeout: 15));
        Assert.Equal(expected, pilot.Finish(timeout: 15));
    }

    [Fact]
    public void A_dive_that_must_report_is_won_by_sending_before_the_end()
    {
        using var pilot = Fixture.Play(
            """{ "type": "Jupiter", "position": [5.6, 30], "objective": "Land" }""", extra: Fixture.Transmitting);
        pilot.Launch(0, 30);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(() => probe.CanTransmit);
        pilot.Host.Step(2);
        pilot.Transmit();
        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.Empty(pilot.Host.Problems);
    }
}
