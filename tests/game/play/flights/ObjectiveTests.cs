namespace Apsis.Game.Tests;

/// <summary>Every way to win a level, flown with the mouse.</summary>
public sealed class ObjectiveTests
{
    private const string BrakeToOrbit =
        "VENUS: TO STAY IN THE RING, BRAKE AGAINST YOUR FLIGHT AT THE CLOSEST POINT";

    private const string Lander = """{ "type": "Lander", "fuel": 6 }""";
    private const string BrakeNow = "VENUS: BRAKE NOW, AGAINST YOUR FLIGHT, AND HOLD UNTIL TOLD TO LET GO";

    private const string LetGoThisInstant =
        "VENUS: LET GO THIS INSTANT: THE ORBIT STAYS, BUT MORE BRAKING DROPS IT TO THE GROUND";

    private const string VenusToOrbit = """{ "type": "Venus", "position": [4.2, 60], "objective": "Orbit" }""";
    private const string Satellite = """{ "type": "Satellite", "fuel": 8 }""";

    private const string VenusToScan = """{ "type": "Venus", "position": [3.5, 20], "objective": "Scan" }""";
    private const string TurnIt = "VENUS: THE TELESCOPE SCANS ONLY WHAT IT FACES, SO TURN IT THERE";

    private const string MoonToLandOn = """{ "type": "Moon", "position": [0, 14], "objective": "Land" }""";

    /// <summary>Whether a body's call to let go of the brake has come, whatever it says of the orbit.</summary>
    private static bool IsToldToLetGo(List<string> heard, string name) =>
        heard.Exists(line => line.StartsWith($"{name}: LET GO", StringComparison.Ordinal));

    [Theory]
    [InlineData(30, 960, 540)]
    [InlineData(60, 1280, 720)]
    [InlineData(144, 2560, 1080)]
    public void A_flyby_wins_a_scan_in_any_window_and_the_win_is_saved(int rate, int width, int height)
    {
        using var folder = new ScratchFolder();
        var mission = Fixture.Mission(Fixture.MoonToScan);
        var options =
            new PilotOptions { DataFolder = folder.Path, FramesPerSecond = rate, Window = new(width, height) };
        float score;
        using (var pilot = new Pilot(mission, options))
        {
            pilot.FlyBy();
            Assert.Equal(GameEnd.Win, pilot.Finish());
            score = pilot.Level.score.Value;
            pilot.WaitForResults();
            Assert.Empty(pilot.Host.Problems);
        }

        using var restarted = new HeadlessHost(folder.Path);
        var results = State.GetResults(mission.Level.id);
        Assert.Equal((1, 0, score), (results.winCount, results.lossCount, results.score));
        var target = MathF.Pow(BodyScale.All[BodyType.Moon].Mass, 0.284f);
        Assert.Equal(Helpers.GetMedal(ScoreType.Data, target, score), results.medal);
        Assert.Equal(mission.Level.id, State.LoadReplay(Assert.Single(State.Replays))!.context);
    }

    /// <summary>A graze of the outer ring gathers too little for Bronze, which ends the mission; a deep pass enough.</summary>
    [Theory]
    [InlineData(2.6f, true)]
    [InlineData(1f, false)]
    public void A_probe_that_leaves_the_rings_short_of_a_medal_is_told_what_the_mission_needs(
        float offset, bool isShort)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Moon", "position": [{{offset}}, 14], "objective": "Scan" }""", Fixture.EndlessProbes);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(() => probe.Score > 0f);
        pilot.WaitUntil(() => !probe.IsBusy, timeout: 20);
        pilot.Host.Run(0.5);

        Assert.True(probe.Score > 0f);
        Assert.Equal(isShort, pilot.Level.medal.Value == Medal.None);
        Assert.Equal(isShort, heard.Contains(Fixture.ShortOfMedal(pilot)));
    }

    [Fact]
    public void A_scan_pays_by_the_ring_and_runs_in_slow_motion()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        var moon = Pilot.FindBody(BodyType.Moon);
        var (expected, last, slowest) = (0f, pilot.Now, 1f);
        List<int> multipliers = [];
        pilot.WaitUntil(() =>
        {
            var radii = Vector3.Distance(probe.Transform.Position, moon.Transform.Position) / moon.Radius;
            expected += (pilot.Now - last) * (radii < 2f ? 4 : radii < 3.5f ? 2 : radii < 5f ? 1 : 0);
            (last, slowest) = (pilot.Now, Math.Min(slowest, Helpers.SimulationRate));
            if (multipliers.LastOrDefault() != pilot.Level.multiplier.Value)
            {
                multipliers.Add(pilot.Level.multiplier.Value);
            }

            return false;
        });

        Assert.Equal([1, 2, 4, 2, 1], multipliers);
        Assert.Equal(expected, pilot.Level.score.Value, 0.05f);
        Assert.InRange(slowest, 0.028f, 0.4f);
        Assert.Equal(1f, Helpers.SimulationRate);
    }

    [Theory]
    [InlineData("Probe", 2)]
    [InlineData("Satellite", 1)]
    public void Only_a_plain_probe_scans_two_worlds_at_once(string type, int beams)
    {
        using var pilot = Fixture.Play(
            """
            { "type": "Moon", "position": [1.4, 14], "objective": "Scan" },
            { "type": "Pluto", "position": [-1.4, 14], "objective": "Scan" }
            """,
            $$"""{ "type": "{{type}}" }""");
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(() => probe.Transform.Position.Y > 14f);
        Assert.Equal(beams, probe.ActiveTargets.Length);
    }

    /// <summary>One that is not turned is told to, and then drifts off with nothing, which ends it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_telescope_scores_only_what_it_is_pointed_at(bool isTurned)
    {
        using var pilot = Fixture.Play(VenusToScan, Fixture.Telescope);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => heard.Count > 0, timeout: 2));
        Assert.Equal(Fixture.TelescopeOut, heard[0]);
        var (venus, scanner) = (Pilot.FindBody(BodyType.Venus), probe.GetInChildren<Scanner>()!);
        var told = false;
        pilot.WaitUntil(() =>
        {
            if (isTurned)
            {
                pilot.Turn(scanner, towards: venus);
            }
            else
            {
                pilot.Steer(Vector2.Zero);
            }

            Assert.False(probe.rocketEngine.engineOn);
            told |= Fixture.Popups().Contains(TurnIt);
            return probe.Transform.Position.Y > 30f;
        });

        Assert.Equal(isTurned ? GameEnd.Win : GameEnd.Lose, pilot.End);
        Assert.Equal(isTurned, probe.Score > 0f);
        Assert.Equal(!isTurned, told);
    }

    /// <summary>Told to turn it to the target, the player does, and the line that says to is gone as it gathers.</summary>
    [Fact]
    public void A_telescope_turned_as_told_is_no_longer_told_to_turn()
    {
        using var pilot = Fixture.Play(VenusToScan, Fixture.Telescope);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => Fixture.Popups().Contains(TurnIt), timeout: 20));
        var (venus, scanner) = (Pilot.FindBody(BodyType.Venus), probe.GetInChildren<Scanner>()!);
        Assert.True(pilot.WaitUntil(() =>
        {
            pilot.Turn(scanner, towards: venus);
            return probe.Score > 0f;
        }, timeout: 20));
        pilot.Host.Run(0.5);

        Assert.DoesNotContain(TurnIt, Fixture.Popups());
    }

    [Fact]
    public void A_full_turn_without_thrust_is_an_orbit_that_lasts()
    {
        using var pilot = LaunchAtVenus(out var heard, out var probe, out var venus);
        pilot.Circularize(venus);
        var orbiter = probe.GetInChildren<Orbiter>()!;
        pilot.WaitUntil(() => orbiter.progress > 180f);
        pilot.Burn(new Vector2(0.1f, 0f), 0.05f);
        Assert.InRange(orbiter.progress, 0f, 5f);
        string[] told =
        [
            BrakeToOrbit,
            LetGoThisInstant,
            "VENUS: ENGINE FIRED, THE TURN STARTS AGAIN",
        ];
        Assert.Equal(told, heard);

        var (coastingSince, radius) = (pilot.Now, pilot.OffsetFrom(venus).Length());
        Assert.Equal(GameEnd.Win, pilot.Finish());
        var period =
            MathF.Tau * MathF.Sqrt(MathF.Pow(radius, 3f) / (BodyScale.Gravity * BodyScale.All[BodyType.Venus].Mass));
        Assert.Equal(period, pilot.Now - coastingSince, 0.2f * period);
        Assert.Equal((ScoreType.Percent, Medal.Gold), (pilot.Level.scoreType.Value, pilot.Level.medal.Value));

        pilot.Host.Run(20);
        Assert.Equal(radius, Vector3.Distance(probe.Transform.Position, venus.Transform.Position), 0.2f * radius);
        Assert.False(probe.CanMove);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>A brake on a pass through the ring, as the coach asks, loses no turn and is not told that it did.</summary>
    [Fact]
    public void A_brake_on_a_pass_that_would_leave_the_ring_is_not_told_that_the_turn_starts_again()
    {
        using var pilot = LaunchAtVenus(out var heard, out var probe, out var venus);
        var orbiter = probe.GetInChildren<Orbiter>()!;
        Assert.True(pilot.WaitUntil(() => orbiter.progress > 40f));
        pilot.Burn(-pilot.VelocityPast(venus).Normalized, 0.05f);
        Assert.InRange(orbiter.progress, 0f, 5f);
        Assert.Contains(BrakeToOrbit, heard);
        Assert.DoesNotContain("VENUS: ENGINE FIRED, THE TURN STARTS AGAIN", heard);
    }

    /// <summary>
    /// The line that says the orbit stays is there to read, whole, at the moment that it comes true, which lasts a
    /// fraction of a second of stick; a tank sized for the brake runs dry a moment later, and says so only once that
    /// line has been read.
    /// </summary>
    [Fact]
    public void The_line_that_an_orbit_stays_shows_whole_at_once_and_the_empty_tank_waits_for_it()
    {
        const string Spent = "FUEL SPENT: THE PROBE COASTS FROM HERE";
        using var pilot = LaunchAtVenus(out _, out var probe, out var venus);
        Assert.True(pilot.WaitUntil(() => probe.IsBusy));
        var whole = new List<(double At, string Text)>();
        using var watch = Frames.Watch(() =>
        {
            foreach (var popup in World.FindAll<TextPopup>())
            {
                if (popup is { type: OverlayEffectManager.TextType.Alert, bindableTextPlayer.TextPlayer: var typewriter }
                    && popup.Require<Label>().Text.Length > 0 && !typewriter.IsTyping && !typewriter.IsDisappearing)
                {
                    whole.Add((Time.RealNow, popup.Text.Replace('\u00A0', ' ')));
                }
            }
        });

        var cockpit = new SceneCockpit(pilot);
        Assert.True(pilot.BrakeUntil(venus, () =>
            new Encounter(cockpit.Craft!.Value, cockpit.Look(BodyType.Venus)).StaysInRing));
        var closedAt = Time.RealNow;
        probe.Fuel = 0f;
        pilot.Host.Run(GameStateManager.ReadingTime + 1.5f);

        Assert.InRange(whole.Find(line => line.Text == LetGoThisInstant).At - closedAt, -0.1, 0.05);
        Assert.DoesNotContain(whole, line => line.Text == Spent && line.At < closedAt + GameStateManager.ReadingTime);
        Assert.Contains(whole, line => line.Text == Spent);
    }

    /// <summary>
    /// A pass that would leave the ring is told to brake ahead of its closest point, by as much as a player takes to
    /// read the line and for the brake to straddle that point. A brake begun half a second after that line and held
    /// until the next, which says the orbit stays, makes the full turn; begun at the closest point, it runs on so far
    /// past it that it lowers the near side of the orbit into the ground.
    /// </summary>
    [Fact]
    public void A_pass_is_told_to_brake_ahead_of_its_closest_point_and_a_brake_read_late_from_that_line_orbits()
    {
        using var pilot = LaunchAtVenus(out var heard, out _, out var venus);
        Assert.True(pilot.WaitUntil(() => heard.Contains(BrakeNow), timeout: 60));
        Assert.True(Vector2.Dot(pilot.OffsetFrom(venus), pilot.VelocityPast(venus)) < 0f, "called past the closest point");
        Assert.Equal(BrakeToOrbit, heard[^2]);

        var readAt = Time.RealNow + 0.5;
        Assert.True(pilot.WaitUntil(() => Time.RealNow >= readAt, timeout: 5));
        Assert.True(pilot.BrakeUntil(venus, () => heard.Contains(LetGoThisInstant), timeout: 10));
        pilot.Steer(Vector2.Zero);
        Assert.Equal(GameEnd.Win, pilot.Finish());
    }

    /// <summary>
    /// Far out on a wide pass the other worlds pull an orbit that would stay round the target alone out of its ring and
    /// back down onto it. The line that the orbit stays waits until the path, followed under every pull, keeps to the
    /// ring for a turn: a brake let go the moment it comes makes the orbit.
    /// </summary>
    [Fact]
    public void A_brake_let_go_on_the_line_that_the_orbit_stays_makes_the_orbit_on_a_pass_far_out()
    {
        using var pilot = new Pilot(Campaign.Main, 8);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(300, 45);
        var orbiter = pilot.WaitForProbe()!.GetInChildren<Orbiter>()!;
        var venus = Pilot.FindBody(BodyType.Venus);
        Assert.True(pilot.WaitUntil(() => heard.Contains(BrakeNow), timeout: 60));
        Assert.True(pilot.BrakeUntil(venus, () => IsToldToLetGo(heard, "VENUS"), timeout: 10));
        pilot.LetGo();
        pilot.WaitUntil(() => orbiter.isComplete || heard.Contains("VENUS: PROBE LOST ON IMPACT"), timeout: 60);
        Assert.True(orbiter.isComplete, string.Join(" | ", heard));
    }

    /// <summary>
    /// A brake let go too soon leaves an orbit bound to the target that still leaves the ring on each turn. The pass that
    /// brings the probe back is told when to brake as the first was, and a brake from that call makes the orbit stay.
    /// </summary>
    [Fact]
    public void A_pass_back_into_the_ring_after_a_short_brake_is_told_to_brake_again()
    {
        using var pilot = LaunchAtVenus(out var heard, out _, out var venus);
        Assert.True(pilot.WaitUntil(() => heard.Contains(BrakeNow), timeout: 60));
        var until = Time.RealNow + 1.15;
        pilot.BrakeUntil(venus, () => Time.RealNow >= until, timeout: 5);
        pilot.LetGo();
        Assert.True(pilot.WaitUntil(() => heard.Contains("VENUS: OUT OF THE RING, THE TURN STARTS AGAIN"), timeout: 20));

        Assert.True(pilot.WaitUntil(() => Fixture.Popups().Contains(BrakeNow), timeout: 60));
        Assert.True(pilot.BrakeUntil(venus, () => IsToldToLetGo(heard, "VENUS"), timeout: 10));
        pilot.LetGo();
        Assert.Equal(GameEnd.Win, pilot.Finish());
    }

    /// <summary>
    /// The line that says the orbit stays holds for a player who lets go half a second after it, as a person does. A
    /// pass so low that braking on that long takes the orbit into the ground is told to let go at once instead, and a
    /// release half a second late does crash it.
    /// </summary>
    [Theory]
    [InlineData("Jupiter", "[10, 80]", 2, 35, "JUPITER: LET GO NOW, THE ORBIT STAYS IN THE RING", GameEnd.Win)]
    [InlineData("Venus", "[4.2, 60]", 0, 30, LetGoThisInstant, GameEnd.Lose)]
    public void The_call_to_let_go_says_whether_a_person_s_delay_still_leaves_an_orbit(
        string body, string position, int angle, int power, string told, GameEnd late)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "{{body}}", "position": {{position}}, "objective": "Orbit" }""", Satellite);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(angle, power);
        pilot.WaitForProbe();
        var target = Pilot.FindBody(Enum.Parse<BodyType>(body));
        var name = body.ToUpperInvariant();
        Assert.True(pilot.WaitUntil(() => heard.Contains($"{name}: BRAKE NOW, AGAINST YOUR FLIGHT, AND HOLD UNTIL TOLD TO LET GO")));
        double? toldAt = null;
        Assert.True(pilot.BrakeUntil(target, () =>
        {
            toldAt ??= IsToldToLetGo(heard, name) ? Time.RealNow : null;
            return Time.RealNow >= toldAt + 0.5;
        }, timeout: 10));
        pilot.LetGo();

        Assert.Equal(told, heard.Single(line => line.StartsWith($"{name}: LET GO", StringComparison.Ordinal)));
        Assert.Equal(late, pilot.Finish());
    }

    /// <summary>
    /// The line that says an orbit stays in the ring must mean it: measured against the ring itself, not against the
    /// number of body radii that the ring spans, which for Mars lies half as far out again as its ring.
    /// </summary>
    [Fact]
    public void The_line_that_an_orbit_stays_comes_only_once_the_orbit_is_inside_the_ring()
    {
        const string LetGo = "MARS: LET GO THIS INSTANT: THE ORBIT STAYS, BUT MORE BRAKING DROPS IT TO THE GROUND";
        using var pilot = Fixture.Play("""{ "type": "Mars", "position": [0, 40], "objective": "Orbit" }""", Satellite);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(90, 1);
        var probe = pilot.WaitForProbe()!;
        var mars = Pilot.FindBody(BodyType.Mars);
        var (centre, radius) = (mars.Require<NBody>(), 1.5f);
        var escape = MathF.Sqrt(2f * BodyScale.Gravity * centre.mass / radius);
        Orrex.instance!.UpdatePositionAndVelocity(
            probe.nbody, mars.Transform.Position + new Vector3(radius, 0f, 0f), centre.Velocity + escape * Vector3.Up);

        var cockpit = new SceneCockpit(pilot);
        Assert.True(pilot.BrakeUntil(mars, () => heard.Contains(LetGo), timeout: 10));
        Assert.True(new Encounter(cockpit.Craft!.Value, cockpit.Look(BodyType.Mars)).StaysInRing);
    }

    /// <summary>
    /// Coming into an orbit's ring, a probe on a pass that would leave it is told to brake, as coasting on would only
    /// carry it through and out; one already on an orbit that stays inside is told to coast.
    /// </summary>
    [Theory]
    [InlineData(false, BrakeToOrbit)]
    [InlineData(true, "VENUS: TO ORBIT, COAST ONE FULL TURN INSIDE THE RING, ENGINE OFF")]
    public void A_probe_coming_into_an_orbit_s_ring_is_told_whether_to_brake_or_coast(bool isBound, string told)
    {
        using var pilot = LaunchAtVenus(out var heard, out var probe, out var venus);
        if (isBound)
        {
            var ring = World.FindAll<Target>().First(target => target.Body == venus);
            var radius = (ring.Radius + ring.MaxRadius) / 2f;
            var speed = MathF.Sqrt(BodyScale.Gravity * venus.Require<NBody>().mass / radius);
            var home = venus.Transform.Position;
            Orrex.instance!.UpdatePositionAndVelocity(
                probe.nbody, home + new Vector3(radius, 0f, 0f), venus.Require<NBody>().Velocity + speed * Vector3.Up);
        }

        Assert.True(pilot.WaitUntil(() => probe.GetInChildren<Orbiter>()!.progress > 10f, timeout: 60));
        Assert.Equal(told, heard.First(line => line.StartsWith("VENUS: TO ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Braked at the closest point to a quarter above a circle's speed, and left with an empty tank: bound to Venus
    /// on an orbit that reaches out of the ring, so that no turn can ever be full.
    /// </summary>
    [Fact]
    public void A_probe_with_an_empty_tank_on_an_orbit_that_leaves_the_ring_is_named_and_ended()
    {
        const string Stranded =
            "VENUS: ITS ORBIT LEAVES THE RING AND THE TANK IS EMPTY, SO THIS PROBE CAN NO LONGER SCORE";
        using var pilot = Fixture.Play(
            """{ "type": "Venus", "position": [4.2, 60], "objective": "Orbit" }""",
            """{ "type": "Satellite", "fuel": 8, "infinite": true }""");
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 30);
        var probe = pilot.WaitForProbe()!;
        var venus = Pilot.FindBody(BodyType.Venus);
        pilot.BrakeTo(venus, 1.25f);
        probe.Fuel = 0f;

        Assert.True(pilot.WaitUntil(() => !probe.IsAlive, timeout: 120));
        Assert.Contains(Stranded, heard);
        Assert.DoesNotContain("VENUS: OUT OF THE RING, THE TURN STARTS AGAIN", heard);
        Assert.DoesNotContain("VENUS: LET GO NOW, THE ORBIT STAYS IN THE RING", heard);
        Assert.Equal(GameEnd.None, pilot.End);
    }

    [Theory]
    [InlineData(Lander, 1.5f, GameEnd.Win, null)]
    [InlineData(Lander, 9f, GameEnd.Lose, "MOON: TOUCHED DOWN TOO FAST, PROBE LOST")]
    [InlineData("""{ "type": "Satellite", "fuel": 6 }""", 1.5f, GameEnd.Lose, "MOON: PROBE LOST ON IMPACT")]
    public void Only_a_lander_that_brakes_survives_touchdown(
        string probe, float descentSpeed, GameEnd expected, string? news)
    {
        using var pilot = Fixture.Play(MoonToLandOn, probe);
        pilot.Launch(0, 25);
        pilot.Descend(Pilot.FindBody(BodyType.Moon), descentSpeed);
        Assert.Equal(expected, pilot.End);
        Assert.Equal(news, Fixture.Popups().SingleOrDefault(line => !line.Contains("TOUCH DOWN", StringComparison.Ordinal)));
        Assert.Equal(Medal.None, pilot.Level.medal.Value);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// In a landing ring a lander is told where coasting on takes it, and the line holds: one that coasts in from
    /// the launch is told it is too fast and breaks; one that brakes until the line says it is slow enough, and
    /// lets go then, stands; one on a path beside the ground is told that only a brake brings it down.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "MOON: TOO FAST TO TOUCH DOWN: BRAKE AGAINST YOUR FLIGHT", GameEnd.Lose)]
    [InlineData(0f, true, "MOON: SLOW ENOUGH TO TOUCH DOWN: LET GO AND COAST DOWN", GameEnd.Win)]
    [InlineData(1.9f, false, "MOON: THIS PATH MISSES THE GROUND: BRAKE AGAINST YOUR FLIGHT TO COME DOWN", null)]
    public void A_lander_is_told_before_touchdown_whether_coasting_on_lands_it(
        float offset, bool brakesUntilTold, string told, GameEnd? expected)
    {
        const string Soft = "MOON: SLOW ENOUGH TO TOUCH DOWN: LET GO AND COAST DOWN";
        using var pilot = Fixture.Play(
            $$"""{ "type": "Moon", "position": [{{offset}}, 14], "objective": "Land" }""", Lander);
        var heard = Fixture.Listen(pilot);
        pilot.Launch(0, 25);
        var probe = pilot.WaitForProbe()!;
        var moon = Pilot.FindBody(BodyType.Moon);
        Assert.True(pilot.WaitUntil(() => heard.Any(line => line.StartsWith("MOON: ", StringComparison.Ordinal))));
        var first = heard.First(line => line.StartsWith("MOON: ", StringComparison.Ordinal));
        if (brakesUntilTold)
        {
            pilot.BrakeUntil(moon, () => heard.Contains(Soft));
            pilot.LetGo();
            Assert.Equal(told, heard[^1]);
        }
        else
        {
            Assert.Equal(told, first);
        }

        pilot.Finish(timeout: 30);
        if (expected is { } end)
        {
            Assert.Equal(end, pilot.End);
        }
        else
        {
            Assert.True(probe.IsAlive || pilot.End != GameEnd.Win);
            Assert.DoesNotContain(Soft, heard);
        }
    }

    /// <summary>
    /// A lander braked from the line that says it is too fast is told to let go while there is time to: held on, the
    /// brake makes it slow enough over a second before touchdown. Braked in half-second pushes, it is slow enough only a
    /// moment before the ground, and it lands without a call to let go that could not be acted on.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.5, false)]
    public void A_lander_is_told_to_let_go_only_while_it_still_can(double pushes, bool isTold)
    {
        const string TooFast = "MARS: TOO FAST TO TOUCH DOWN: BRAKE AGAINST YOUR FLIGHT";
        const string Soft = "MARS: SLOW ENOUGH TO TOUCH DOWN: LET GO AND COAST DOWN";
        using var pilot = Fixture.Play("""{ "type": "Mars", "position": [0, 14], "objective": "Land" }""", Lander);
        var heard = Fixture.Listen(pilot);
        double? softAt = null, landedAt = null;
        pilot.Host.Stepped += () =>
        {
            softAt ??= heard.Contains(Soft) ? Time.RealNow : null;
            landedAt ??= pilot.End != GameEnd.None ? Time.RealNow : null;
        };
        pilot.Launch(0, 25);
        pilot.WaitForProbe();
        var mars = Pilot.FindBody(BodyType.Mars);
        Assert.True(pilot.WaitUntil(() => heard.Contains(TooFast)));
        var readAt = Time.RealNow + 0.3;
        pilot.WaitUntil(() =>
        {
            var since = Time.RealNow - readAt;
            var isPushing = softAt is null && since >= 0.0 && (pushes == 0.0 || since % (2.0 * pushes) < pushes);
            pilot.Steer(isPushing ? -pilot.VelocityPast(mars).Normalized : Vector2.Zero);
            return false;
        }, timeout: 30);

        Assert.Equal(GameEnd.Win, pilot.End);
        Assert.Equal(isTold, softAt is not null);
        Assert.True(softAt is null || landedAt - softAt >= ProbeInstrument.LetGoTime, $"told {landedAt - softAt} s before touchdown");
    }

    [Fact]
    public void A_landed_probe_rides_along_with_its_world()
    {
        using var pilot = Fixture.Play(
            """{ "type": "Moon", "position": [0, 10], "velocity": [0, 0.5], "objective": "Land" }""", Lander);
        pilot.Launch(0, 25);
        var probe = pilot.WaitForProbe()!;
        var moon = Pilot.FindBody(BodyType.Moon);
        pilot.Descend(moon, 1.5f);
        pilot.Host.Run(10);

        Assert.Equal(10f + 0.5f * pilot.Now, moon.Transform.Position.Y, 0.05f);
        Assert.InRange(
            Vector3.Distance(probe.Transform.Position, moon.Transform.Position), moon.Radius, moon.Radius + 0.2f);
    }

    [Theory]
    [InlineData(0f, GameEnd.Lose)]
    [InlineData(5.6f, GameEnd.Win)]
    public void A_shallow_dive_lasts_long_enough_and_a_steep_one_is_crushed(float offset, GameEnd expected)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Jupiter", "position": [{{offset}}, 30], "objective": "Land" }""");
        pilot.Launch(0, 30);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => probe.GetInChildren<BolideEffect>() is not null));
        Assert.Equal(expected, pilot.Finish());
        Assert.True(expected == GameEnd.Lose || !probe.canRelay);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>A probe that sinks into a giant's clouds has arrived nowhere: its badge says where it went.</summary>
    [Fact]
    public void A_dive_is_told_as_going_into_the_clouds_not_as_arriving()
    {
        using var pilot = Fixture.Play("""{ "type": "Jupiter", "position": [5.6, 30], "objective": "Land" }""");
        var seen = new HashSet<string>();
        using var watch = Frames.Watch(
            () => seen.UnionWith(World.FindAll<Label>().Select(label => label.Text.ToUpperInvariant())));
        pilot.Launch(0, 30);
        Assert.Equal(GameEnd.Win, pilot.Finish());
        pilot.Host.Run(0.5);

        Assert.Contains("INTO THE CLOUDS", seen);
        Assert.DoesNotContain("ARRIVED", seen);
    }

    [Theory]
    [InlineData(11f, GameEnd.Win)]
    [InlineData(1f, GameEnd.Lose)]
    public void The_laser_scores_its_time_on_the_probe(float seconds, GameEnd expected)
    {
        using var pilot = Fixture.Play("", """{ "type": "Probe", "fuel": 0 }""", """ "aim": "Continuous" """);
        var probe = Assert.Single(pilot.Level.activeProbes);
        pilot.Wait(10f);
        Assert.Equal(5f, probe.Transform.Position.Length(), 0.1f);

        pilot.Push(probe, untilScore: seconds);
        if (expected == GameEnd.Lose)
        {
            pilot.LookAt(probe.body);
            pilot.Abort();
        }

        pilot.Host.Run(0.5);
        pilot.FastForward();
        Assert.Equal(expected, pilot.Finish(timeout: 300));
        Assert.Empty(pilot.Host.Problems);
    }

    [Fact]
    public void An_orbiting_body_keeps_its_distance_and_its_period()
    {
        using var pilot = Fixture.Play(
            """{ "type": "Moon", "position": [6, 0], "orbits": "Earth", "objective": "Scan" }""");
        var gravity = BodyScale.Gravity * (1f + BodyScale.All[BodyType.Moon].Mass);
        pilot.WaitUntil(0.25f * MathF.Tau * MathF.Sqrt(216f / gravity));
        Assert.InRange(
            Vector3.Distance(new Vector3(0f, 6f, 0f), Pilot.FindBody(BodyType.Moon).Transform.Position), 0f, 0.1f);
    }

    /// <summary>
    /// Plays a satellite launched at Venus to orbit it: the pass that most orbit tests fly, listened to from the start.
    /// </summary>
    private static Pilot LaunchAtVenus(out List<string> heard, out Probe probe, out Body venus)
    {
        var pilot = Fixture.Play(VenusToOrbit, Satellite);
        heard = Fixture.Listen(pilot);
        pilot.Launch(0, 30);
        probe = pilot.WaitForProbe()!;
        venus = Pilot.FindBody(BodyType.Venus);
        return pilot;
    }
}
