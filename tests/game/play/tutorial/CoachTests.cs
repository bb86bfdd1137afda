namespace Apsis.Game.Tests;

public sealed class CoachTests
{
    private const string AimingLesson = "b4193fae-2d92-4abb-bf71-77a43d8c36bc";
    private const string LaunchSpeedLesson = "65888c38-ec84-4ef4-bff7-6e82fe835147";
    private const string MultipleSolutionsLesson = "bfcbd9aa-aba1-4835-bf84-19918f1836a8";
    private const string OrbitLesson = "b0d90d4d-49aa-44cb-945e-0046aabaf877";

    private static TutorialManager Coach => Pilot.Find<TutorialManager>();

    private static Bool IntroIsOver => Pilot.Find<IntroManager>().isFinished;

    [Fact]
    public void The_intro_visits_each_target_then_home_and_is_not_repeated_on_a_restart()
    {
        using var pilot = Fixture.Play(
            Fixture.MoonToScan + """, { "type": "Saturn", "position": [40, 0], "objective": "Land" }""",
            extra: Fixture.Transmitting,
            options: new() { IsNewcomer = true });
        List<(BodyType Body, string Caption)> stops = [];
        pilot.WaitUntil(() =>
        {
            if (Fixture.Popups().LastOrDefault() is { } caption && !stops.Exists(stop => stop.Caption == caption))
            {
                stops.Add((pilot.Level.gameCamera.Target!.Require<Body>().bodyType, caption));
            }

            return IntroIsOver.Value;
        });
        Assert.Equal([BodyType.Moon, BodyType.Saturn, BodyType.Earth], stops.Select(stop => stop.Body));
        Assert.Equal(["<B>SCAN</B> MOON", "<B>DIVE</B> SATURN", "TRANSMIT"], stops.Select(stop => stop.Caption));

        SceneLoader.Load(Scenes.Level);
        pilot.Host.Step(2);
        Assert.True(IntroIsOver.Value);
    }

    [Fact]
    public void Fast_forward_skips_the_intro()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, options: new() { IsNewcomer = true });
        pilot.WaitUntil(() => Fixture.Popups().Any());
        pilot.FastForward();
        Assert.True(IntroIsOver.Value);
        Assert.True(pilot.Level.gameCamera.IsTracking(pilot.Level.home));
        Assert.False(pilot.Level.gameCamera.isLocked.Value);
    }

    [Fact]
    public void A_launch_before_the_intro_s_first_stop_ends_the_intro_and_the_camera_follows_the_probe()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, options: new() { IsNewcomer = true });
        Assert.False(IntroIsOver.Value);

        pilot.Launch(180, 60);
        pilot.Wait(3f);

        Assert.True(IntroIsOver.Value);
        Assert.NotNull(pilot.Probe);
        Assert.False(pilot.Level.gameCamera.isLocked.Value);
    }

    /// <summary>
    /// The coach's word on an aim that heads for the target is true of the aim on screen: Take Your Time asks for less
    /// power only of a pull that is not gentle already (it asked at 10%), and Either Way points to the arrows of
    /// earlier launches only once there are some (it did on the first aim).
    /// </summary>
    [Theory]
    [InlineData(LaunchSpeedLesson, 10, false, false)]
    [InlineData(LaunchSpeedLesson, 50, false, true)]
    [InlineData(MultipleSolutionsLesson, 50, false, false)]
    [InlineData(MultipleSolutionsLesson, 50, true, true)]
    public void The_coach_s_word_on_an_aim_is_true_of_that_aim(string lesson, int power, bool launchedBefore, bool told)
    {
        using var pilot = StartLesson(lesson);
        if (launchedBefore)
        {
            pilot.Launch(0, 50);
            pilot.WaitForProbe();
            pilot.Abort();
            pilot.WaitUntil(() => Coach.state.Value == TutorialState.IdleReady);
        }

        pilot.Aim(0, power);
        pilot.Host.Run(1);

        var feature = lesson == LaunchSpeedLesson ? ExplainableFeature.LaunchSpeed : ExplainableFeature.MultipleSolutions;
        Assert.Equal(told, Fixture.Popups().Contains(Localization.Translate($"Tutorial/{feature}/AimingRightWay")));
    }

    [Fact]
    public void The_coach_follows_a_newcomer_from_a_miss_to_the_win_and_then_retires()
    {
        using var pilot = StartLesson();
        List<TutorialState> seen = [Coach.state.Value];
        Coach.state.OnValueChanged += seen.Add;
        AssertHint("Tutorial/Aiming/IdleReady/Pointer");

        pilot.Aim(180, 50);
        pilot.Host.Run(4);
        AssertHint("Tutorial/AimingWrongWay");
        pilot.LetGo();
        pilot.WaitForProbe();
        pilot.Abort();
        pilot.WaitUntil(() => Coach.state.Value == TutorialState.IdleReady);

        pilot.Launch(0, 50);
        pilot.WaitUntil(() => TimeHelper.Paused);
        AssertHint("Tutorial/Aiming/EngagingTarget");
        Assert.Equal([PausedNote(4)], Notes());
        pilot.Host.Click(Screen.Size * new Vector2(0.3f, 0.5f));
        Assert.False(TimeHelper.Paused);
        pilot.WaitForResults();

        // The coach's last word stays beside the results, as the tap that resumed the game left it, and no longer
        // says that play waits.
        pilot.Host.Run(2);
        Assert.True(Tutorials.Main.TryGetContent(
            ExplainableFeature.Aiming, TutorialState.Success, InputType.Mouse, out var closingWord));
        AssertHint(closingWord);
        Assert.False(TimeHelper.Paused);
        Assert.Empty(Notes());

        TutorialState[] lesson =
        [
            TutorialState.IdleReady, TutorialState.AimingWrongWay, TutorialState.FlyingWrongWay, TutorialState.Crashed,
            TutorialState.EngagingTarget, TutorialState.Success,
        ];
        Assert.Equal(lesson, seen.Intersect(lesson));
        Assert.Empty(pilot.Host.Problems);

        SceneLoader.Load(Scenes.Level);
        pilot.Host.Step(2);
        Assert.False(Coach.Enabled);
    }

    /// <summary>Every way of losing the last probe leads to one hint, which must not guess at the cause.</summary>
    [Theory]
    [InlineData(ExplainableFeature.Aiming)]
    [InlineData(ExplainableFeature.Land)]
    [InlineData(ExplainableFeature.Dive)]
    public void A_probe_aborted_far_from_any_world_is_not_said_to_have_struck_one(ExplainableFeature lesson)
    {
        var level = Campaign.Main.Missions.First(mission => Helpers.GetTutorial(mission.Level.id) == lesson).Level;
        using var pilot = StartLesson($"{level.id}");
        pilot.Launch(180, 50);
        pilot.WaitForProbe();
        pilot.Abort();

        Assert.True(pilot.WaitUntil(() => Coach.state.Value == TutorialState.Crashed, timeout: 5));
        Assert.True(Tutorials.Main.TryGetContent(lesson, TutorialState.Crashed, InputType.Mouse, out var term));
        AssertHint(term);
        Assert.All(Fixture.Popups(), text => Assert.DoesNotMatch("(?i)too close|into it|too hard|crushed", text));
    }

    /// <summary>
    /// Outside the rings on a loose orbit round its target, moving outward as on the far half of every turn: held by
    /// the target, so not heading away.
    /// </summary>
    [Fact]
    public void A_probe_that_circles_its_target_is_not_told_it_is_heading_away()
    {
        var lesson = Campaign.Main.Missions.First(each => Helpers.GetTutorial(each.Level.id) == ExplainableFeature.Orbit);
        const string jupiter = """{ "type": "Jupiter", "position": [0, 60], "objective": "Orbit" }""";
        using var pilot = new Pilot(
            Fixture.Mission(jupiter, Fixture.EndlessProbes, id: $"{lesson.Level.id}"), new() { IsNewcomer = true });
        pilot.WaitUntil(() => Coach.state.Value == TutorialState.IdleReady);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;

        var target = pilot.Level.targets[0];
        var (center, planet) = (target.Body.Transform.Position, target.Body.Require<NBody>());
        var distance = 1.5f * target.Body.Radius * target.MaxRadius;
        var circular = MathF.Sqrt(Orrex.instance!.massScale * planet.mass / distance);
        // Mostly along the turn, a tenth of a radian outward.
        var velocity = new Vector3(MathF.Sin(0.1f), MathF.Cos(0.1f), 0f) * circular;
        Orrex.instance.UpdatePositionAndVelocity(probe.nbody, center + Vector3.Right * distance, planet.Velocity + velocity);
        pilot.Host.Run(1);

        Assert.False(probe.IsBusy);
        Assert.Equal(TutorialState.FlyingRightWay, Coach.state.Value);
    }

    [Fact]
    public void The_coach_never_unpauses_the_game_behind_the_pause_menu()
    {
        using var pilot = StartLesson();
        pilot.Launch(180, 50);
        pilot.WaitForProbe();
        pilot.Abort();
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(10);
        Assert.True(TimeHelper.Paused);
    }

    /// <summary>The first pass through the rings pauses play for the hold alone, and its note counts it down.</summary>
    [Fact]
    public void A_pausing_hint_says_how_long_play_waits_and_play_goes_on_by_itself_when_it_says()
    {
        using var pilot = StartLesson();
        pilot.Launch(0, 50);
        pilot.WaitUntil(() => TimeHelper.Paused);
        var probe = pilot.Probe!.Transform;
        var (held, stoppedAt) = (Coach.holdTime, probe.Position);

        List<string> notes = [];
        var waited = 0.0;
        for (; TimeHelper.Paused && waited < 2 * held; waited += 0.1)
        {
            if (Notes() is [var note] && !notes.Contains(note))
            {
                notes.Add(note);
            }

            Assert.Equal(stoppedAt, probe.Position);
            pilot.Host.Run(0.1);
        }

        Assert.Equal([PausedNote(4), PausedNote(3), PausedNote(2), PausedNote(1)], notes);
        Assert.InRange(waited, held - 0.2, held + 0.2);
        Assert.Empty(Notes());
        pilot.Host.Run(0.5);
        Assert.NotEqual(stoppedAt, probe.Position);
    }

    /// <summary>
    /// In the orbit lesson one pass is the whole try, and the hint to brake stops play on every probe's first pass, not
    /// only on the passes that the count of encounters picks: a brake timed by the last try's rhythm lands alike.
    /// </summary>
    [Fact]
    public void The_orbit_lesson_pauses_for_the_hint_to_brake_on_every_probe_s_first_pass()
    {
        using var pilot = StartLesson(OrbitLesson, Fixture.MoonToScan.Replace("Scan", "Orbit"));
        for (var probe = 1; probe <= 3; probe++)
        {
            pilot.Launch(0, 50);
            pilot.WaitForProbe();
            Assert.True(pilot.WaitUntil(() => TimeHelper.Paused, timeout: 30), $"probe {probe} passed without a pause");
            AssertHint("Tutorial/Orbit/EngagingTarget");
            pilot.Host.Click(Screen.Size * new Vector2(0.3f, 0.5f));
            Assert.False(TimeHelper.Paused);

            pilot.Abort();
            Assert.True(pilot.WaitUntil(() => Coach.state.Value == TutorialState.IdleReady, timeout: 30));
        }
    }

    /// <summary>
    /// The hint to act comes as play stops; a press on the stick, which the play surface never sees, answers it:
    /// play goes on at once and the engine fires.
    /// </summary>
    [Fact]
    public void A_press_on_the_stick_in_a_coach_s_pause_ends_it_and_fires_the_engine()
    {
        using var pilot = StartLesson();
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => TimeHelper.Paused, timeout: 30));
        pilot.Host.Run(0.5);
        var fuel = probe.Fuel;

        pilot.Steer(new Vector2(0f, -1f));
        pilot.Host.Run(0.1);
        Assert.False(TimeHelper.Paused);
        pilot.Host.Run(0.3);
        Assert.True(probe.Fuel < fuel, $"the tank still holds {probe.Fuel} of {fuel}");
        Assert.Empty(Notes());
    }

    /// <summary>The keys of the flight act in a coach's pause as the buttons they stand for, and end it as a click does.</summary>
    [Fact]
    public void A_double_press_of_the_abort_key_in_a_coach_s_pause_aborts()
    {
        using var pilot = StartLesson();
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => TimeHelper.Paused, timeout: 30));
        pilot.Host.Run(0.5);

        pilot.Host.Press(Key.X);
        pilot.Host.Run(0.2);
        pilot.Host.Press(Key.X);
        pilot.Host.Run(0.5);
        Assert.False(probe.IsAlive);
        Assert.False(TimeHelper.Paused);
    }

    /// <summary>
    /// A player already holding the stick as the hint to brake comes is braking: play does not stop under the brake.
    /// </summary>
    [Fact]
    public void A_stick_held_as_a_coach_s_hint_comes_brakes_on_without_a_pause()
    {
        using var pilot = StartLesson();
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        var wasPaused = false;
        pilot.Host.Stepped += () => wasPaused |= TimeHelper.Paused;
        pilot.Steer(new Vector2(0f, -0.05f));
        Assert.True(pilot.WaitUntil(() => Coach.state.Value == TutorialState.EngagingTarget, timeout: 30));
        pilot.Steer(new Vector2(0f, -1f));
        var fuel = probe.Fuel;
        pilot.Host.Run(0.3);
        Assert.False(wasPaused);
        Assert.True(probe.Fuel < fuel, $"the tank still holds {probe.Fuel} of {fuel}");

        // The hint is there to be read all the same.
        Assert.Contains(World.FindAll<TextPopup>(), popup => popup.type == OverlayEffectManager.TextType.MultiLine);
    }

    [Fact]
    public void Resuming_from_the_pause_menu_in_a_coach_s_pause_resumes_play_and_takes_back_the_note()
    {
        using var pilot = StartLesson();
        pilot.Launch(0, 50);
        pilot.WaitUntil(() => TimeHelper.Paused);
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(0.5);
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(0.5);

        Assert.False(TimeHelper.Paused);
        Assert.Empty(Notes());
    }

    [Fact]
    public void A_hint_makes_way_for_a_pickup_that_it_would_cover()
    {
        var mission = Fixture.Mission(
            Fixture.MoonToScan, Fixture.EndlessProbes, """ "stars": [[-9, 9]] """, AimingLesson);
        using var pilot = new Pilot(mission, new() { IsNewcomer = true });
        pilot.WaitUntil(() => Coach.state.Value == TutorialState.IdleReady);
        pilot.Host.Run(2);
        var hint = World.FindAll<TextPopup>().Single(popup => popup.type == OverlayEffectManager.TextType.MultiLine);
        var (camera, star) = (pilot.Level.gameCamera.camera, Pilot.Find<Collectable>());

        var under = hint.RectTransform.WorldRect.Center;
        var place = camera.ScreenToWorldPoint(new Vector3(under.X, under.Y, -camera.Transform.Position.Z));
        star.Transform.Position = place with { Z = 0f };
        pilot.Host.Run(1.5);

        camera.GetScreenProfile(star.Transform.Position, star.collider.WorldRadius, out var center, out var radius);
        Assert.InRange(center.Y, under.Y - 1f, under.Y + 1f);
        Assert.True(hint.RectTransform.WorldRect.YMin > center.Y + radius, "The hint still covers the star");
    }

    [Fact]
    public void Every_lesson_has_a_mission_and_a_translated_opening_for_every_device()
    {
        using var host = new HeadlessHost();
        GameTexts.Install();
        var lessons = Campaign.Main.Missions.Select(mission => Helpers.GetTutorial(mission.Level.id))
            .Where(feature => feature != ExplainableFeature.None)
            .ToList();
        Assert.Equal(10, lessons.Count);
        foreach (var feature in lessons)
        {
            Assert.True(Tutorials.Main.TryGetTutorial(feature, out var hints));
            Assert.Contains(TutorialState.IdleReady, hints.Keys);
            foreach (var state in hints.Keys)
            {
                Assert.All([InputType.Touch, InputType.Mouse, InputType.Gamepad], device => Assert.True(
                    Tutorials.Main.TryGetContent(
                        feature, state, device, out var term) && Localization.TryTranslate(term, out _),
                    $"{feature} has no text for {state} on {device}"));
            }
        }
    }

    private static Pilot StartLesson(string lesson = AimingLesson, string bodies = Fixture.MoonToScan)
    {
        var mission = Fixture.Mission(bodies, Fixture.EndlessProbes, id: lesson);
        var pilot = new Pilot(mission, new() { IsNewcomer = true });
        pilot.WaitUntil(() => Coach.state.Value == TutorialState.IdleReady);
        pilot.Host.Run(3);
        return pilot;
    }

    private static string PausedNote(int seconds) =>
        string.Format(Localization.Numbers, Localization.Translate("Tutorial/Paused/Mouse"), seconds);

    /// <summary>The small lines under the hints that are shown.</summary>
    private static List<string> Notes() =>
        World.FindAll<TextPopup>().Select(popup => popup.Note).Where(note => note.Length > 0).ToList();

    private static void AssertHint(string term) => Assert.Contains(Localization.Translate(term), Fixture.Popups());
}
