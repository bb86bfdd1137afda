namespace Apsis.Game.Tests;

/// <summary>Whatever ends a flight, takes its data or holds it back says why, in a line.</summary>
public sealed class NewsTests
{
    /// <summary>A target out of the way, for a level that is not won before it begins.</summary>
    private const string FarPluto = """{ "type": "Pluto", "position": [-60, -60], "objective": "Scan" }""";

    private const string Ahead = "MOON: ON COURSE TO STRIKE IT: PUSH LEFT TO STEER CLEAR, OR ITS DATA GOES WITH THE PROBE";

    private const string Unsteerable = "MOON: ON COURSE TO STRIKE IT, AND THIS PROBE CANNOT STEER CLEAR";

    [Theory]
    [InlineData("""{ "type": "Venus", "position": [3, 10] }""", 17, 50, "VENUS: PROBE LOST ON IMPACT")]
    [InlineData(Fixture.MoonToScan, 4, 50, "MOON: PROBE LOST ON IMPACT. ITS DATA IS LOST WITH IT")]
    [InlineData("""{ "type": "Jupiter", "position": [4, 12] }""", 18, 20, "JUPITER: SANK TOO DEEP, PROBE CRUSHED")]
    [InlineData("""{ "type": "Venus", "position": [1, 2.4] }""", 23, 100, "VENUS: ROCKET LOST WITH ITS PROBE")]
    public void A_lost_craft_names_what_it_met_and_whether_its_data_went_with_it(
        string bodies, int angle, int power, string line)
    {
        using var pilot = Fixture.Play(bodies + ", " + FarPluto);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(angle, power);
        Assert.Equal(GameEnd.Lose, pilot.Finish());
        Assert.Contains(line, heard);
        Assert.DoesNotContain(heard, text => text != line && text.StartsWith(line[..4], StringComparison.Ordinal)
            && !text.Contains("ON COURSE TO STRIKE", StringComparison.Ordinal));
    }

    /// <summary>
    /// Braked into a loose orbit round Venus with the tank spent, the probe leaves the ring and is ended without an
    /// explosion; the view goes home and the coach's opening line comes back, as at the start of the mission. The
    /// line that says what became of the flight stands until the player takes aim again.
    /// </summary>
    [Fact]
    public void A_flight_that_ends_with_nothing_else_under_way_keeps_its_line_up_until_the_next_aim()
    {
        const string Stranded =
            "VENUS: ITS ORBIT LEAVES THE RING AND THE TANK IS EMPTY, SO THIS PROBE CAN NO LONGER SCORE";
        using var pilot = new Pilot(Campaign.Main, 8, new PilotOptions { IsNewcomer = true });
        pilot.Launch(295, 15);
        var probe = pilot.WaitForProbe()!;
        var venus = Pilot.FindBody(BodyType.Venus);
        pilot.BrakeTo(venus, 1.35f);
        probe.Fuel = 0f;
        Assert.True(pilot.WaitUntil(() => !probe.IsAlive, timeout: 60));

        pilot.Host.Run(15);
        Assert.True(pilot.Level.gameCamera.IsTracking(pilot.Level.home.Transform));
        Assert.Contains(Stranded, Fixture.Popups());

        pilot.Aim(295, 15);
        pilot.Host.Run(1);
        Assert.DoesNotContain(Stranded, Fixture.Popups());
    }

    /// <summary>
    /// An adrift probe that has sent its data is done with once the signal is home, in the very moment that the
    /// signal wins the mission: its loss is not left standing over the win.
    /// </summary>
    [Fact]
    public void An_adrift_probe_whose_signal_wins_the_mission_is_not_told_as_lost()
    {
        using var pilot = Fixture.Play(
            Fixture.MoonToScan, """{ "type": "Probe", "fuel": 0 }""", Fixture.Transmitting);
        var probe = pilot.FlyBy();
        Assert.True(pilot.WaitUntil(() => pilot.Level.GetDrift(probe) == GameStateManager.Drift.Adrift, 30));
        pilot.Wait(1f);
        pilot.Transmit();

        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.DoesNotContain("PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH", Fixture.Popups());
    }

    /// <summary>A line that comes as the player pauses is still there to be read when play goes on.</summary>
    [Fact]
    public void A_line_of_news_waits_out_a_pause()
    {
        const string Line = "MOON: OUT OF THE RING, THE TURN STARTS AGAIN";
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Launch(180, 100);
        pilot.WaitForProbe();
        pilot.Level.Report(FlightNews.OrbitLeft, pilot.Level.targets[0].Body);
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(GameStateManager.NewsTime + 2);
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(1);

        Assert.False(TimeHelper.Paused);
        Assert.Contains(Line, Fixture.Popups());
    }

    [Fact]
    public void The_results_of_a_lost_flight_keep_its_line_in_place_of_the_popup()
    {
        const string Line = "VENUS: PROBE LOST ON IMPACT";
        using var pilot = Fixture.Play("""{ "type": "Venus", "position": [3, 10] }""" + ", " + FarPluto);
        pilot.Launch(17, 50);
        Assert.Equal(GameEnd.Lose, pilot.Finish());
        pilot.WaitForResults();
        pilot.Host.Run(1);

        var reason = Pilot.Find<GameOverView>().reasonText!;
        // With plain spaces, so that the card can break a long line between words.
        Assert.Equal(Line, reason.content.Value);
        Assert.True(reason.SceneObject.IsActive);
        Assert.DoesNotContain(Line, Fixture.Popups());
    }

    /// <summary>
    /// The scan of the Moon wins the mission, and a moment later the probe strikes Venus beyond it, before the results
    /// come: its loss is no news, for the results say what it achieved, and no line of it lies across their card.
    /// </summary>
    [Fact]
    public void A_probe_lost_after_the_win_is_not_told_as_lost_with_its_data()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan + """, { "type": "Venus", "position": [1.2, 18] }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        Assert.Equal(GameEnd.Win, pilot.Finish());

        // Told before the win that its path ran into Venus, which was true; nothing after it.
        heard.RemoveAll(line => line.StartsWith("VENUS: ON COURSE TO STRIKE IT", StringComparison.Ordinal));
        Assert.True(pilot.WaitUntil(() => pilot.Level.activeProbes.Count == 0, timeout: 10), "the probe flew on");
        pilot.WaitForResults();
        pilot.Host.Step();

        Assert.Empty(heard);
        Assert.DoesNotContain(World.FindAll<TextPopup>(), popup => popup.IsShowing);
        Assert.False(Pilot.Find<GameOverView>().reasonText!.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(Fixture.Telescope, "PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH", GameEnd.Lose)]
    [InlineData(Fixture.OneProbe, "HEADING AWAY FROM EVERYTHING: STEER BACK, OR ABORT IT AND LOSE ANY DATA IT HOLDS", GameEnd.None)]
    public void A_probe_heading_away_from_everything_is_named_and_ended_once_nothing_can_turn_it(
        string probe, string line, GameEnd expected)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, probe);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(180, 100);
        pilot.Wait(20f);
        Assert.Equal(expected, pilot.End);
        Assert.Equal([line], heard.Except([Fixture.TelescopeOut]));
    }

    /// <summary>
    /// Heading away with the stick held along the flight: the burn uses up the fuel that could have brought the probe
    /// back, but it is ended as adrift only once the player lets go, not under their hand.
    /// </summary>
    [Fact]
    public void A_probe_burning_away_from_everything_is_named_adrift_only_once_the_stick_lets_go()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(180, 100);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => pilot.Level.GetDrift(probe) == GameStateManager.Drift.HeadingAway, 20));

        pilot.WaitUntil(() =>
        {
            pilot.Steer(probe.nbody.Velocity.XY.Normalized);
            return !probe.IsAlive || probe.Fuel < 0.1f;
        });
        Assert.True(probe.IsAlive, "ended under the stick");

        pilot.LetGo();
        Assert.True(pilot.WaitUntil(() => !probe.IsAlive, timeout: 20));
        Assert.Contains(heard, line => line.StartsWith("PROBE ADRIFT", StringComparison.Ordinal));
    }

    /// <summary>
    /// A probe that leaves a ring outward is told so and is heading away at once: the first line is left up to be
    /// read before the second takes its place.
    /// </summary>
    [Fact]
    public void A_line_just_shown_is_read_before_the_probe_is_named_as_heading_away()
    {
        const string Left = "MOON: OUT OF THE RING, THE TURN STARTS AGAIN";
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.OneProbe);
        pilot.Launch(180, 100);
        pilot.WaitForProbe();
        pilot.Level.Report(FlightNews.OrbitLeft, pilot.Level.targets[0].Body);
        var shown = 0.0;
        pilot.Host.Stepped += () => shown += Fixture.Popups().Contains(Left) ? Time.RealDelta : 0f;

        Assert.True(pilot.WaitUntil(
            () => Fixture.Popups().Any(line => line.StartsWith("HEADING AWAY", StringComparison.Ordinal)), timeout: 20));
        Assert.InRange(shown, GameStateManager.ReadingTime - 0.1, GameStateManager.NewsTime);
    }

    /// <summary>
    /// A won flight goes on behind its results, but its news would run across them, or pass on the panel for what
    /// ended it.
    /// </summary>
    [Fact]
    public void A_probe_that_heads_away_after_a_win_is_not_told_over_the_results()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.OneProbe);
        List<string> afterTheWin = [];
        pilot.Host.Stepped += () =>
        {
            if (pilot.End != GameEnd.None)
            {
                afterTheWin.AddRange(World.FindAll<TextPopup>()
                    .Where(popup => popup.type == OverlayEffectManager.TextType.Alert).Select(popup => popup.Text));
            }
        };

        var flying = pilot.FlyBy();
        pilot.WaitForResults();
        Assert.True(pilot.WaitUntil(() => pilot.Level.GetDrift(flying) != GameStateManager.Drift.None, timeout: 60));
        pilot.Wait(1f);

        Assert.True(pilot.IsShowingResults && flying.IsAlive);
        Assert.Empty(afterTheWin);
        Assert.False(Pilot.Find<GameOverView>().reasonText!.SceneObject.IsActive);
    }

    /// <summary>
    /// Through the Moon's rings too fast for a medal, and on out with no fuel to turn: its data counts only while it
    /// can join what a later probe gathers.
    /// </summary>
    [Theory]
    [InlineData(false, "PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH. ITS DATA IS LOST WITH IT", GameEnd.Lose)]
    [InlineData(true, "PROBE ADRIFT: ITS DATA COUNTS UNTIL IT LEAVES, SO LAUNCH ANOTHER", GameEnd.None)]
    public void An_adrift_probe_with_data_ends_once_that_data_can_no_longer_count_and_is_named_until_then(
        bool endless, string line, GameEnd expected)
    {
        const string besideTheMoon = """{ "type": "Moon", "position": [2, 14], "objective": "Scan" }""";
        var probe = $$"""{ "type": "Probe", "fuel": 0{{(endless ? ", \"infinite\": true" : "")}} }""";
        using var pilot = Fixture.Play(besideTheMoon, probe);
        var heard = Fixture.Listen(pilot);
        var scored = 0f;
        pilot.Host.Stepped += () => scored = MathF.Max(scored, pilot.Level.score.Value);
        pilot.Launch(0, 100);
        var flying = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => heard.Count > 1, timeout: 30));
        pilot.Wait(2f * GameStateManager.NewsTime);

        Assert.InRange(scored, float.Epsilon, pilot.Level.scoreTarget);
        Assert.Equal([Fixture.ShortOfMedal(pilot), line], heard);
        Assert.Equal(expected, pilot.End);
        Assert.Equal(endless, flying.IsAlive);
        Assert.True(!endless || Fixture.Popups().Contains(line), "The line went while the probe flies on");
    }

    /// <summary>
    /// Once a probe adrift calls for another, the view comes home from it, where a press on home takes aim.
    /// </summary>
    [Fact]
    public void A_probe_adrift_that_calls_for_another_hands_the_view_back_to_home()
    {
        const string besideTheMoon = """{ "type": "Moon", "position": [2, 14], "objective": "Scan" }""";
        using var pilot = Fixture.Play(
            besideTheMoon + ", " + FarPluto, """{ "type": "Probe", "fuel": 0, "infinite": true }""");
        var (camera, home) = (pilot.Level.gameCamera, pilot.Level.home);
        pilot.Launch(0, 100);
        var flying = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(
            () => Fixture.Popups().Any(line => line.EndsWith("SO LAUNCH ANOTHER", StringComparison.Ordinal)),
            timeout: 30));
        pilot.Host.Run(2.5);

        Assert.True(flying.IsAlive);
        Assert.True(camera.IsTracking(home), $"The view follows {camera.Target?.Name}");
        Assert.True(pilot.WaitUntil(() => !camera.IsOnItsWay(home), timeout: 10));
        var point = camera.camera.WorldToScreenPoint(home.Transform.Position).XY;
        InputFeed.MoveMouse(point);
        InputFeed.SetMouseButton(0, true);
        pilot.Host.Step(2);
        Assert.Equal(Slingshot.AimState.Aiming, pilot.Level.slingshot.aimState.Value);
        pilot.LetGo();
    }

    /// <summary>
    /// A probe with data on board is told, while it can still steer, that its path runs into the body it scans, and
    /// which way to push; one that passes beside it is not. One with no fuel, or a telescope, which has no engine, is
    /// not asked for a push that it cannot make.
    /// </summary>
    [Theory]
    [InlineData(0f, Fixture.OneProbe, Ahead)]
    [InlineData(1f, Fixture.OneProbe, null)]
    [InlineData(0f, """{ "type": "Probe", "fuel": 0 }""", Unsteerable)]
    [InlineData(0f, Fixture.Telescope, Unsteerable)]
    public void A_probe_carrying_data_is_told_when_its_path_strikes_a_body_ahead(
        float offset, string probes, string? warning)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Moon", "position": [{{offset}}, 14], "objective": "Scan" }""", probes);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        var (warnedAt, lostAt) = (float.NaN, float.NaN);
        pilot.Host.Stepped += () =>
        {
            warnedAt = float.IsNaN(warnedAt) && warning is not null && heard.Contains(warning) ? pilot.Now : warnedAt;
            lostAt = float.IsNaN(lostAt) && !probe.IsAlive ? pilot.Now : lostAt;
        };
        pilot.WaitUntil(() => !probe.IsAlive || (probe.Score > 0f && !probe.IsBusy), timeout: 30);
        pilot.Host.Run(1);

        var strikes = warning is not null;
        Assert.Equal(strikes, !probe.IsAlive);
        Assert.Equal(strikes, !float.IsNaN(warnedAt));
        Assert.True(!strikes || lostAt - warnedAt > 0.3f, $"Warned {lostAt - warnedAt} s ahead");
        Assert.Equal(strikes ? 1 : 0, heard.Count(line => line == warning));
        Assert.DoesNotContain(heard, line => line.StartsWith("MOON: ON COURSE", StringComparison.Ordinal) && line != warning);
    }

    /// <summary>
    /// A probe on its way into the body it scans is told which way to push, before it reaches the rings, while a short
    /// push still carries it clear: the way it already leans to, and told to let go once the push has done it. A push
    /// the other way strikes all the same.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "LEFT", "LEFT", true)]
    [InlineData(-0.3f, "RIGHT", "RIGHT", true)]
    [InlineData(0.3f, "LEFT", "RIGHT", false)]
    public void A_probe_told_which_way_to_push_clears_the_body_by_pushing_that_way(
        float offset, string told, string pushed, bool clears)
    {
        using var pilot = Fixture.Play($$"""{ "type": "Moon", "position": [{{offset}}, 14], "objective": "Scan" }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        var moon = Pilot.FindBody(BodyType.Moon);
        pilot.WaitUntil(() => heard.Exists(line => line.StartsWith("MOON: ON COURSE", StringComparison.Ordinal)));

        Assert.Equal(
            $"MOON: ON COURSE TO STRIKE IT: PUSH {told} TO STEER CLEAR, OR ITS DATA GOES WITH THE PROBE",
            Assert.Single(heard));
        Assert.True(
            Vector3.Distance(probe.Transform.Position, moon.Transform.Position) > CraftScale.OuterRing * moon.Radius,
            "Told only inside the rings");

        // A moment to read the line, then a push of a fifth of a second.
        pilot.Wait(0.15f);
        pilot.Burn(pushed == "LEFT" ? -Vector2.UnitX : Vector2.UnitX, 0.2f);
        pilot.WaitUntil(() => !probe.IsAlive || (probe.Score > 0f && !probe.IsBusy), timeout: 30);

        Assert.Equal(clears, probe.IsAlive);
        Assert.Equal(clears, heard.Contains("MOON: CLEAR OF IT NOW: LET GO"));
    }

    /// <summary>
    /// A push towards a world still to scan, from a path that misses its rings, is told when it is enough: let go then,
    /// or as much as half a second later, and the probe passes through the rings and scans, clear of the ground.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    public void A_push_that_puts_the_path_through_a_target_s_rings_is_told_to_let_go(double lateBy)
    {
        const string OnCourse = "MOON: ON COURSE FOR ITS RINGS: LET GO NOW";
        using var pilot = Fixture.Play("""{ "type": "Moon", "position": [4, 30], "objective": "Scan" }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        var moon = Pilot.FindBody(BodyType.Moon);
        Assert.DoesNotContain(OnCourse, heard);

        Assert.True(pilot.WaitUntil(() =>
        {
            pilot.Steer(-pilot.OffsetFrom(moon).Normalized);
            return heard.Contains(OnCourse);
        }, timeout: 10));
        var letGoAt = Time.RealNow + lateBy;
        pilot.WaitUntil(() =>
        {
            pilot.Steer(-pilot.OffsetFrom(moon).Normalized);
            return Time.RealNow >= letGoAt;
        }, timeout: 5);
        pilot.LetGo();
        pilot.WaitUntil(() => !probe.IsAlive || (probe.Score > 0f && !probe.IsBusy), timeout: 30);

        Assert.True(probe.IsAlive, string.Join(" / ", heard));
        Assert.True(probe.Score > 0f, string.Join(" / ", heard));
    }

    /// <summary>
    /// Near a far heavier world, the path under a small target's pull alone is not the probe's: the same push is not
    /// told that it is on course, where the heavy world bends the path as much as the target does.
    /// </summary>
    [Fact]
    public void A_push_is_not_told_it_is_on_course_where_a_heavier_world_bends_the_path_near_the_target()
    {
        const string OnCourse = "MOON: ON COURSE FOR ITS RINGS: LET GO NOW";
        using var pilot = Fixture.Play(
            """{ "type": "Moon", "position": [4, 30], "objective": "Scan" }, { "type": "Jupiter", "position": [14, 30] }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        pilot.WaitForProbe();
        var moon = Pilot.FindBody(BodyType.Moon);
        var until = Time.RealNow + 2.0;
        pilot.WaitUntil(() =>
        {
            if (pilot.Probe is null)
            {
                return true;
            }

            pilot.Steer(-pilot.OffsetFrom(moon).Normalized);
            return Time.RealNow >= until;
        }, timeout: 5);
        pilot.LetGo();

        Assert.DoesNotContain(OnCourse, heard);
    }

    /// <summary>
    /// An engineless satellite sent away from everything in a level that sends its data home: while a probe that may
    /// still send is to come it is kept as a relay, for as long as its radio reaches home, and named so; with none to
    /// come it can do nothing more.
    /// </summary>
    [Theory]
    [InlineData(true, "PROBE ADRIFT: IT CAN STILL PASS ON A SIGNAL HOME, SO LAUNCH ANOTHER")]
    [InlineData(false, "PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH")]
    public void An_adrift_satellite_is_kept_as_a_relay_while_a_probe_that_may_send_is_to_come(
        bool isAnotherToCome, string line)
    {
        const string Satellite = """{ "type": "Satellite", "fuel": 0 }""";
        using var pilot = Fixture.Play(
            Fixture.MoonToScan, isAnotherToCome ? Satellite + ", " + Fixture.OneProbe : Satellite, Fixture.Transmitting);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(180, 100);
        var satellite = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => heard.Contains(line) || !satellite.IsAlive, timeout: 60));
        var home = pilot.Level.home.Transform.Position;
        var reach = Transmission.FullRadius * satellite.TransmissionRadius;

        Assert.Equal(isAnotherToCome, satellite.IsAlive);
        Assert.Contains(line, heard);
        if (isAnotherToCome)
        {
            Assert.InRange(Vector3.Distance(satellite.Transform.Position, home), 0f, reach);
            Assert.True(pilot.WaitUntil(() => !satellite.IsAlive, timeout: 120));
            Assert.InRange(Vector3.Distance(satellite.Transform.Position, home), reach, reach + 5f);
        }
    }

    /// <summary>
    /// Two probes through the Moon's rings and on out, the second while the first still counts: each line says which
    /// probe it means, and the first one's call to launch another leaves once another is up.
    /// </summary>
    [Fact]
    public void Lines_about_an_earlier_probe_say_so_and_its_call_for_another_leaves_once_another_is_up()
    {
        const string besideTheMoon = """{ "type": "Moon", "position": [2, 14], "objective": "Scan" }""";
        const string LaunchAnother = "PROBE ADRIFT: ITS DATA COUNTS UNTIL IT LEAVES, SO LAUNCH ANOTHER";
        using var pilot = Fixture.Play(
            besideTheMoon + ", " + FarPluto, """{ "type": "Probe", "fuel": 0, "infinite": true }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 100);
        var first = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => Fixture.Popups().Contains(LaunchAnother), timeout: 30));

        pilot.LookAt(pilot.Level.home);
        pilot.Launch(0, 100);
        pilot.Host.Run(1);
        Assert.DoesNotContain(LaunchAnother, Fixture.Popups());
        var second = pilot.WaitForProbe()!;

        Assert.True(pilot.WaitUntil(() => !first.IsAlive, timeout: 300));
        Assert.True(second.IsAlive);
        Assert.True(pilot.WaitUntil(() => !second.IsAlive, timeout: 300));
        pilot.Host.Run(1);
        Assert.Equal(
            [
                LaunchAnother, "EARLIER PROBE LOST: IT HAS LEFT THE AREA. ITS DATA IS LOST WITH IT",
                "PROBE LOST: IT HAS LEFT THE AREA. ITS DATA IS LOST WITH IT",
            ],
            heard.Where(line => !line.StartsWith("MOON", StringComparison.Ordinal) && line != Fixture.ShortOfMedal(pilot)));
    }

    /// <summary>An engine that stops under the stick says why; a probe that never had fuel is not told.</summary>
    [Theory]
    [InlineData("""{ "type": "Probe", "fuel": 0.5 }""", true)]
    [InlineData("""{ "type": "Probe", "fuel": 0 }""", false)]
    public void A_tank_that_runs_dry_under_the_stick_says_so_once(string probe, bool told)
    {
        const string Spent = "FUEL SPENT: THE PROBE COASTS FROM HERE";
        using var pilot = Fixture.Play(FarPluto, probe);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var flying = pilot.WaitForProbe()!;
        pilot.Steer(Vector2.UnitX);
        pilot.Wait(1.5f);
        pilot.Steer(Vector2.Zero);
        pilot.Wait(1f);

        Assert.Equal(0f, flying.Fuel);
        Assert.Equal(told ? [Spent] : [], heard.Where(line => line == Spent));
    }

    [Fact]
    public void A_line_of_news_waits_for_the_one_it_replaces_to_fade_rather_than_cross_it()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon);
        var most = 0;
        using var watch = Frames.Watch(() => most = Math.Max(most, ShownLines()));
        pilot.Level.Announce("Heading away");
        pilot.Host.Run(1);
        pilot.Level.Announce("Mars: to orbit");
        pilot.Host.Run(GameStateManager.ReadingTime + 1);

        Assert.Equal(1, most);
        Assert.Equal(["MARS: TO ORBIT"], Fixture.Popups());

        static int ShownLines() => World.FindAll<TextPopup>().Count(popup =>
            popup.type == OverlayEffectManager.TextType.Alert && popup.Require<Label>().Text.Length > 0);
    }

    /// <summary>
    /// A line that types in stays whole until it has been read, and the next waits for it, unless the next calls for
    /// an action within a moment: the telescope's first line and the next at the rings (A Steady Eye), a path back
    /// within reach and reaching it (There and Back), a path back within reach and a push clear of a strike.
    /// </summary>
    [Theory]
    [InlineData(FlightNews.TelescopeDeployed, FlightNews.FaceTheTarget, false)]
    [InlineData(FlightNews.HomeReachAhead, FlightNews.HomeInReach, false)]
    [InlineData(FlightNews.HomeReachAhead, FlightNews.StrikeCleared, true)]
    public void A_line_being_read_stays_whole_until_read_unless_a_call_takes_its_place(
        FlightNews first, FlightNews next, bool call)
    {
        using var pilot = Fixture.Play(Fixture.FarMoon);
        var moon = pilot.Level.targets[0].Body;
        var shown = new List<(double At, string Line, bool Whole)>();
        using var watch = Frames.Watch(() =>
        {
            foreach (var popup in World.FindAll<TextPopup>())
            {
                if (popup is { type: OverlayEffectManager.TextType.Alert, IsShowing: true, IsWaiting: false })
                {
                    shown.Add((Time.RealNow, popup.Text.Replace('\u00A0', ' '), !popup.IsTypingIn));
                }
            }
        });

        pilot.Level.Report(first, moon);
        pilot.Host.Run(0.5);
        var askedAt = Time.RealNow;
        pilot.Level.Report(next, moon, atOnce: call);
        pilot.Host.Run(GameStateManager.NewsTime + 4);

        var (firstLine, nextLine) = (shown[0].Line, shown.Find(frame => frame.Line != shown[0].Line));
        Assert.NotNull(nextLine.Line);
        if (call)
        {
            Assert.InRange(nextLine.At - askedAt, 0, 0.1);
            return;
        }

        var firstShownAt = shown[0].At;
        var wholeAt = shown.Find(frame => frame.Line == firstLine && frame.Whole).At;
        Assert.True(wholeAt > 0, "the first line never showed whole");
        Assert.True(nextLine.At - wholeAt >= 1, $"whole for {nextLine.At - wholeAt:0.00} s");
        Assert.True(nextLine.At - firstShownAt >= GameStateManager.ReadingTime, $"up for {nextLine.At - firstShownAt:0.00} s");
    }

    /// <summary>
    /// News that flips back before the next line has come, as a probe's reach in a giant's clouds did each second or
    /// two, leaves the line that is up as it stands: it is not typed in again, and the line it had flipped to never
    /// comes. A line that says the same as the one up is not typed in again either.
    /// </summary>
    [Fact]
    public void A_line_said_again_while_it_is_up_is_not_typed_in_again()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon);
        var typed = new List<(TextPopup Line, string Text)>();
        using var watch = Frames.Watch(() =>
        {
            foreach (var popup in World.FindAll<TextPopup>())
            {
                if (popup is { type: OverlayEffectManager.TextType.Alert, IsShowing: true }
                    && !typed.Exists(seen => seen.Line == popup))
                {
                    typed.Add((popup, popup.Text.Replace('\u00A0', ' ')));
                }
            }
        });

        pilot.Level.Report(FlightNews.HomeInReach);
        pilot.Host.Run(1);
        pilot.Level.Report(FlightNews.HomeLeavingReach);
        pilot.Host.Run(0.5);
        pilot.Level.Report(FlightNews.HomeInReach);
        pilot.Host.Run(1);
        pilot.Level.Report(FlightNews.HomeInReach);
        pilot.Host.Run(GameStateManager.NewsTime + 2);

        Assert.Equal(["HOME IS WITHIN THIS RADIO'S REACH: SEND WHEN YOU HAVE ALL YOU WANT"], typed.Select(seen => seen.Text));
    }

    /// <summary>Its first picture shows the explosion, and no longer the probe where it struck.</summary>
    [Fact]
    public void The_line_of_a_crash_comes_once_the_probe_has_given_way_to_its_explosion()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan + ", " + FarPluto);
        pilot.Launch(4, 50);
        var probe = pilot.WaitForProbe()!;
        List<(bool Probe, int Particles)> drawnWithLine = [];
        using var watch = Frames.Watch(() =>
        {
            if (Fixture.Popups().Any(line => line.Contains("IMPACT", StringComparison.Ordinal)))
            {
                drawnWithLine.Add((probe.IsAlive, World.FindAll<ParticleSystem>().Sum(system => system.ParticleCount)));
            }
        });
        Assert.Equal(GameEnd.Lose, pilot.Finish());
        pilot.Host.Run(0.5);

        Assert.NotEmpty(drawnWithLine);
        Assert.False(drawnWithLine[0].Probe, "The line was drawn beside the probe that it says is lost");
        Assert.True(drawnWithLine[0].Particles > 0, "The line was drawn before the explosion");
    }

    /// <summary>A probe that took a star but gathered no data is not said to carry data.</summary>
    [Fact]
    public void An_adrift_probe_with_only_a_star_is_named_for_its_star()
    {
        const string probe = """{ "type": "Probe", "fuel": 0, "infinite": true }""";
        using var pilot = Fixture.Play(FarPluto, probe, extra: """ "stars": [[0, 8]] """);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 100);
        Assert.True(pilot.WaitUntil(() => heard.Count > 0, timeout: 30));
        pilot.Wait(1f);

        Assert.Equal(0f, pilot.Level.score.Value);
        Assert.Equal(1, pilot.Level.collectableCount.Value);
        Assert.Equal(["PROBE ADRIFT: ITS STARS COUNT UNTIL IT LEAVES, SO LAUNCH ANOTHER"], heard);
    }

    [Fact]
    public void A_probe_on_its_way_to_a_target_is_not_adrift()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, Fixture.Telescope);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 100);
        pilot.Wait(15f);
        Assert.Equal(GameEnd.None, pilot.End);
        Assert.Equal([Fixture.TelescopeOut], heard);
    }

    [Fact]
    public void A_lost_signal_stays_on_screen_beside_the_coach_s_next_hint()
    {
        const string Lost = "TRANSMISSION LOST: NOTHING NEARER HOME WAS IN ITS RANGE";
        const string TransmitLesson = "4419487d-eb8a-462b-a2c4-208954f8c66e";
        using var pilot = new Pilot(
            Fixture.Mission(Fixture.FarMoon, Fixture.EndlessProbes, Fixture.Transmitting, TransmitLesson),
            new PilotOptions { IsNewcomer = true });
        pilot.WaitUntil(() => Pilot.Find<IntroManager>().isFinished.Value);
        pilot.FlyBy();
        pilot.Transmit();
        Assert.True(pilot.WaitUntil(() => Fixture.Popups().Contains(Lost)));
        var hint = Fixture.Popups().Where(text => text != Lost).ToList();

        Assert.True(pilot.Host.TryRunUntil(() => !Fixture.Popups().Where(text => text != Lost).SequenceEqual(hint), 5));
        Assert.Contains(Lost, Fixture.Popups());
    }

    [Fact]
    public void Transmit_without_a_medal_s_worth_of_data_says_what_it_takes()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: Fixture.Transmitting);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        pilot.Host.Press(Key.T);
        pilot.Host.Step(2);

        var bronze = LocalizationHelpers.FormatScore(pilot.Level.scoreTarget, ScoreType.Data).ToUpperInvariant();
        Assert.Equal([$"NOT ENOUGH TO SEND YET: BRONZE NEEDS {bronze}"], heard);
        Assert.True(probe.HasRemainingTransmissionAttempts);
    }

    [Fact]
    public void Fast_forward_in_a_target_s_rings_says_why_it_waits()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        pilot.WaitUntil(() => pilot.Level.simulationHelper.isLocked.Value);
        pilot.Host.Press(Key.Space, seconds: 0.2);

        Assert.Equal(["NO FAST-FORWARD INSIDE THE RINGS: TIME RUNS SLOW HERE"], heard);
        Assert.True(pilot.Level.simulationHelper.simulationRate.Value < 1f);
    }

    /// <summary>
    /// A player holds fast-forward on the cruise to a giant, as anyone would, and it stops in the ring. The call to
    /// brake comes as far ahead of the closest point as it does for a player who never sped up, and stands until then:
    /// the reason why fast-forward stopped never takes its place, and never comes once fast-forward is let go.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, 0.3)]
    [InlineData(0.8, null)]
    public void Fast_forward_into_the_ring_leaves_the_call_to_brake_in_place(double? afterLaunch, double? afterSlowing)
    {
        var unhurried = FlyToSentry(fastForward: false);
        var hurried = FlyToSentry(fastForward: true, afterLaunch, afterSlowing);

        Assert.True(hurried.CallAt is not null, "no call to brake");
        Assert.InRange(hurried.Lead, unhurried.Lead - 0.25, unhurried.Lead + 0.25);
        Assert.DoesNotContain(
            hurried.Frames, frame => frame.At >= hurried.CallAt && frame.At <= hurried.ClosestAt && frame.Line != BrakeNow);
        Assert.DoesNotContain(
            hurried.Frames, frame => frame.Line == SlowMotion && (frame.At > hurried.LetGoAt || frame.At > hurried.CallAt));
    }

    /// <summary>
    /// The reason why fast-forward waits is an aside: it leaves a line alone until it has been read, and a call to act
    /// for as long as it is up, and it is dropped once the player lets go, whether it has come by then or not.
    /// </summary>
    [Theory]
    [InlineData(false, 4.0, true)]
    [InlineData(false, 1.5, false)]
    [InlineData(true, 3.5, false)]
    public void The_reason_for_slow_motion_waits_for_the_line_before_it(bool call, double held, bool told)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        Assert.True(pilot.WaitUntil(() => pilot.Level.simulationHelper.isLocked.Value));
        pilot.Level.Report(call ? FlightNews.StrikeCleared : FlightNews.OutOfFuel, atOnce: call);
        var shownAt = Time.RealNow;
        double? toldAt = null;
        pilot.Host.Stepped += () => toldAt ??= heard.Contains(SlowMotion) ? Time.RealNow : null;
        pilot.Host.Press(Key.Space, held);
        pilot.Host.Run(1);

        Assert.True(pilot.Level.simulationHelper.isLocked.Value, "the probe left the rings too soon for this test");
        Assert.Equal(told, toldAt is not null);
        Assert.True(toldAt is null || toldAt - shownAt >= GameStateManager.ReadingTime, $"told after {toldAt - shownAt} s");

        // Let go a second ago, it no longer says why the button does nothing.
        Assert.DoesNotContain(SlowMotion, Fixture.Popups());
    }

    private const string BrakeNow = "JUPITER: BRAKE NOW, AGAINST YOUR FLIGHT, AND HOLD UNTIL TOLD TO LET GO";
    private const string SlowMotion = "NO FAST-FORWARD INSIDE THE RINGS: TIME RUNS SLOW HERE";

    /// <param name="Frames">The line shown whole in each frame, if any, from the launch to the closest point.</param>
    /// <param name="CallAt">When the call to brake was first shown whole.</param>
    private sealed record Pass(List<(double At, string? Line)> Frames, double? CallAt, double ClosestAt, double LetGoAt)
    {
        /// <summary>Real seconds from the call to the closest point.</summary>
        public double Lead => ClosestAt - (CallAt ?? double.NaN);
    }

    /// <summary>
    /// Launches Two Sentries' first satellite as its stored winning line does and coasts it to Jupiter's closest point,
    /// with the stick untouched.
    /// </summary>
    /// <param name="fastForward">Space is held from the launch.</param>
    /// <param name="afterLaunch">Real seconds after the launch at which Space is let go.</param>
    /// <param name="afterSlowing">Real seconds after the ring slows the flight at which Space is let go.</param>
    private static Pass FlyToSentry(bool fastForward, double? afterLaunch = null, double? afterSlowing = null)
    {
        const int TwoSentries = 30;
        var launch = Assert.IsType<LaunchStep>(Solution.Of(Campaign.Main.Missions[TwoSentries - 1])!.Win.Steps[0]);
        using var pilot = new Pilot(Campaign.Main, TwoSentries, new PilotOptions { Window = new(1280, 720) });
        var jupiter = Pilot.FindBody(BodyType.Jupiter);
        var locked = pilot.Level.simulationHelper.isLocked;
        var frames = new List<(double At, string? Line)>();
        using var watch = Frames.Watch(() =>
        {
            var line = World.FindAll<TextPopup>().LastOrDefault(popup =>
                popup is { type: OverlayEffectManager.TextType.Alert, IsWaiting: false, bindableTextPlayer.TextPlayer: var typewriter }
                && popup.Text.Length > 0 && !typewriter.IsTyping && !typewriter.IsDisappearing);
            frames.Add((Time.RealNow, line?.Text.Replace('\u00A0', ' ')));
        });

        pilot.Launch(launch.Angle, launch.Power, launch.At);
        var letGoAt = fastForward ? Time.RealNow + (afterLaunch ?? double.PositiveInfinity) : Time.RealNow;
        InputFeed.SetKey(Key.Space, fastForward);
        Assert.True(pilot.WaitUntil(() =>
        {
            if (afterSlowing is { } delay && locked.Value && double.IsPositiveInfinity(letGoAt))
            {
                letGoAt = Time.RealNow + delay;
            }

            if (Time.RealNow >= letGoAt && Input.IsPressed(Key.Space))
            {
                InputFeed.SetKey(Key.Space, false);
                Assert.True(afterLaunch is null || !locked.Value, "let go in the ring, not before it");
            }

            return pilot.Probe is not null && locked.Value
                && Vector2.Dot(pilot.OffsetFrom(jupiter), pilot.VelocityPast(jupiter)) >= 0f;
        }, timeout: 60));
        InputFeed.SetKey(Key.Space, false);
        var call = frames.Find(frame => frame.Line == BrakeNow);
        return new Pass(frames, call.Line is null ? null : call.At, Time.RealNow, letGoAt);
    }
}
