namespace Apsis.Game.Tests;

/// <summary>
/// Air Brake is won by letting Jupiter's clouds take the speed off, then lifting the orbit clear of them: its lines
/// say so, and never call for a brake that its nearly empty tank cannot give.
/// </summary>
public sealed class AirBrakeTests
{
    private const int AirBrake = 26;

    private const string TooDeep = "THIS DIP SINKS DEEP ENOUGH TO CRUSH THE PROBE";
    private const string Keeps = "JUPITER: LET GO NOW, THIS DIP KEEPS THE PROBE IN THE RING";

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

    /// <summary>
    /// Launched as the briefing says and pushed in towards Jupiter and across on the ring's first line, the probe dives
    /// deep enough to be crushed; pushed along its flight from that line, and let go on the one that says the dip
    /// keeps it, it climbs out of the clouds to a loop whose top is as high as the promise needs and inside the ring.
    /// The next dip, deeper, would crush it: that is told at the top, where a push along the flight lifts it most,
    /// not once the probe is on its way down again.
    /// </summary>
    [Fact]
    public void After_a_dip_that_keeps_the_probe_the_next_crushing_dip_is_told_at_the_top_of_its_loop()
    {
        var flight = new DipFlight(angle: 291, late: 0f, ringPush: 0.37f, reading: 0.05);

        flight.Fly(until: flight => flight.Calls == 2);

        Assert.Equal(Keeps, flight.FirstLetGo);
        var (top, contact) = (flight.FirstTop!.Value, flight.Contact);
        Assert.InRange(top, DipForecast.LowestTop * contact, flight.RingRoom);
        Assert.True(flight.SecondCall >= 0.99f * top, $"told at {flight.SecondCall / contact:0.00}, top {top / contact:0.00}");
    }

    /// <summary>
    /// The same flight and its neighbours, a degree either way, launched a second late, pushed a little less at the
    /// ring: the first dip flown as above, and from then on every line acted on half a second late and nothing done
    /// that a line does not ask for. Pushing on the way down from a low loop spends the tank in the clouds' drag, so
    /// without the call at the top such a player ran dry and was crushed a few dips later.
    /// </summary>
    [Fact]
    public void A_player_who_follows_the_dip_lines_after_a_dip_that_keeps_wins_most_tries() => Newcomers.WinMostTries(
        from angle in new[] { 290, 291, 292 }
        from late in new[] { 0f, 1f }
        from ringPush in new[] { 0.3f, 0.37f }
        select ($"{angle}°, {late:+0} s, push {ringPush} s",
            new DipFlight(angle, late, ringPush, reading: 0.5).Fly(until: _ => false)));

    /// <summary>
    /// Launched as the briefing says and pushed in towards Jupiter on the ring's first line for long enough, the probe
    /// dives so steeply that it crosses the last radius and a half above the clouds in about a second: a call that
    /// waited for that range was followed by the crush a second later, whatever a hand half a second late did. Told by
    /// the time left, a dive that is still crushed has had a second and a half or more to act.
    /// </summary>
    [Fact]
    public void A_steep_dive_is_told_too_deep_while_the_crush_is_seconds_away() => Assert.All(
        from power in new[] { 12, 13 }
        from ringPush in new[] { 0.4f, 0.6f }
        select new DipFlight(291, late: -8f, ringPush, reading: 0.5, firstReading: 0.5, power),
        flight =>
        {
            var loss = flight.Fly(until: _ => false);
            Assert.True(
                loss is null || flight.FirstCallToEnd >= 1.5,
                $"{loss} {flight.FirstCallToEnd:0.00} s after the call");
        });

    /// <summary>
    /// The flight above, by a hand that pushes along the flight from each line that says a dip sinks too deep, brakes
    /// from each line that says to brake, and lets go once another line replaces the one it answers.
    /// </summary>
    /// <param name="angle">Of the launch, at an eighth of full power.</param>
    /// <param name="late">Simulation seconds after the briefing's moment.</param>
    /// <param name="ringPush">Simulation seconds of a push in towards Jupiter and across, on the ring's first line.</param>
    /// <param name="reading">Real seconds by which each line after the first dip's is answered late.</param>
    /// <param name="firstReading">Real seconds by which the lines of the first dip are answered late.</param>
    private sealed class DipFlight(
        int angle, float late, float ringPush, double reading, double firstReading = 0.05, int power = 13)
    {

        public float Contact { get; private set; }

        public float RingRoom { get; private set; }

        /// <summary>The lines that said a dip sinks too deep, so far.</summary>
        public int Calls { get; private set; }

        /// <summary>The line that ended the first push.</summary>
        public string? FirstLetGo { get; private set; }

        /// <summary>From Jupiter's centre: the top of the loop after the first dip.</summary>
        public float? FirstTop { get; private set; }

        /// <summary>From Jupiter's centre: where the second dip was told too deep.</summary>
        public float SecondCall { get; private set; }

        /// <summary>Real seconds from the first line that said a dip sinks too deep to the end of the flight.</summary>
        public double? FirstCallToEnd { get; private set; }

        /// <returns>Null for a win, else the last line shown.</returns>
        public string? Fly(Func<DipFlight, bool> until)
        {
            using var pilot = new Pilot(Campaign.Main, AirBrake);
            var latest = Fixture.LatestNews(pilot);
            var jupiter = Pilot.FindBody(BodyType.Jupiter);
            pilot.Launch(angle, power, at: 8f + late);
            var probe = pilot.WaitForProbe()!;
            (Contact, RingRoom) = (jupiter.Radius + probe.Radius, jupiter.Radius * CraftScale.OuterRing * Orbiter.RingRoom);
            Assert.True(pilot.WaitUntil(() => latest().StartsWith("JUPITER:")));
            if (ringPush > 0f)
            {
                pilot.Burn(new Vector2(0.72f, -0.69f).Normalized, ringPush);
            }

            double? firstCall = null;

            var (seen, wanted, doing, since) = (latest(), 0, 0, 0.0);
            var (hasDipped, wasClosing, top) = (false, true, 0f);
            pilot.WaitUntil(() =>
            {
                if (!probe.IsAlive || until(this))
                {
                    return true;
                }

                var (offset, velocity) = (pilot.OffsetFrom(jupiter), pilot.VelocityPast(jupiter));
                var isClosing = Vector2.Dot(offset, velocity) < 0f;
                hasDipped |= offset.Length() < Contact;
                top = hasDipped && !isClosing ? Math.Max(top, offset.Length()) : top;
                if (isClosing && !wasClosing && FirstLetGo is not null)
                {
                    FirstTop ??= top;
                }

                wasClosing = isClosing;
                if (latest() != seen)
                {
                    seen = latest();
                    firstCall ??= seen.Contains(TooDeep) ? Time.RealNow : null;

                    if (seen.Contains(TooDeep) && ++Calls == 2)
                    {
                        SecondCall = offset.Length();
                    }

                    FirstLetGo ??= doing > 0 && seen.Contains("LET GO") ? seen : null;
                    var asked = seen.Contains(TooDeep) ? 1 : seen.Contains("BRAKE NOW") ? -1 : 0;
                    (wanted, since) = (asked, Time.RealNow);
                }

                if (wanted != doing && Time.RealNow - since >= (FirstLetGo is null ? firstReading : reading))
                {
                    doing = wanted;
                }

                pilot.Steer(doing * velocity.Normalized);
                return false;
            }, timeout: 300);
            pilot.LetGo();
            var isWon = pilot.WaitUntil(() => !probe.IsAlive || until(this), timeout: 60) && pilot.End == GameEnd.Win;
            FirstCallToEnd = Time.RealNow - firstCall;
            return isWon ? null : latest();
        }
    }
}
