namespace Apsis.Game.Tests;

public sealed class HudTests
{
    [Theory]
    [InlineData(OverlayEffectManager.TextType.SingleLine)]
    [InlineData(OverlayEffectManager.TextType.MultiLine)]
    [InlineData(OverlayEffectManager.TextType.Alert)]
    [InlineData(OverlayEffectManager.TextType.Special)]
    public void Text_popups_stack_or_replace_each_other_and_expire_even_in_a_pause(OverlayEffectManager.TextType type)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var overlays = pilot.Level.overlayEffectManager;
        TimeHelper.Paused = true;

        var first = overlays.SpawnTextPopup("first", type, dismissPreviousPopups: false);
        var second = overlays.SpawnTextPopup("second", type, dismissPreviousPopups: false);
        Assert.Equal(second.Position + new Vector2(0f, -100f), first.Position);

        overlays.SpawnTextPopup("third", type, dismissPreviousPopups: true, autoDismissTime: 2f);
        pilot.Host.Run(1.5);
        Assert.Equal(["third"], Fixture.Popups());

        pilot.Host.Run(1.5);
        Assert.Empty(Fixture.Popups());
    }

    /// <summary>
    /// Each popup replaces the one before while it is still easing in, as hints and news do when a flight turns: the
    /// words of two are never drawn at one place at once, and each shows in its turn.
    /// </summary>
    [Theory]
    [InlineData(OverlayEffectManager.TextType.MultiLine)]
    [InlineData(OverlayEffectManager.TextType.Alert)]
    public void A_popup_that_takes_another_s_place_shows_only_once_that_one_has_gone(OverlayEffectManager.TextType type)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var overlays = pilot.Level.overlayEffectManager;
        pilot.Host.Run(1);
        var (most, shown) = (0, new HashSet<string>());
        pilot.Host.Stepped += () =>
        {
            var showing = World.FindAll<TextPopup>().Where(popup => popup.type == type && popup.IsShowing).ToList();
            most = Math.Max(most, showing.Count);
            shown.UnionWith(showing.Select(popup => popup.Text));
        };

        foreach (var text in new[] { "Get ready to brake", "This one is heading away", "That probe is gone" })
        {
            overlays.SpawnTextPopup(text, type, dismissPreviousPopups: true);
            pilot.Host.Run(0.5);
        }

        pilot.Host.Run(2);
        Assert.Equal(1, most);
        Assert.Equal(3, shown.Count);
    }

    /// <summary>
    /// A line that comes while another is still up waits for its place; one that comes while that line still waits
    /// takes its turn. The line passed over never shows, where it used to type in later across the newest one, and
    /// the newest is held for its full time from when it shows.
    /// </summary>
    [Fact]
    public void A_line_passed_over_while_it_waits_for_its_place_never_shows()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var overlays = pilot.Level.overlayEffectManager;
        pilot.Host.Run(1);
        var (shown, held) = (new HashSet<string>(), 0.0);
        pilot.Host.Stepped += () =>
        {
            var showing = World.FindAll<TextPopup>().Where(popup => popup.IsShowing).Select(popup => popup.Text);
            shown.UnionWith(showing);
            held += showing.Contains("LAST") ? Time.RealDelta : 0f;
        };

        overlays.SpawnTextPopup("FIRST", OverlayEffectManager.TextType.Alert, true, autoDismissTime: 2f);
        pilot.Host.Run(1);
        overlays.SpawnTextPopup("PASSED OVER", OverlayEffectManager.TextType.Alert, true, autoDismissTime: 2f);
        pilot.Host.Step();
        overlays.SpawnTextPopup("LAST", OverlayEffectManager.TextType.Alert, true, autoDismissTime: 2f);
        pilot.Host.Run(4);

        Assert.Equal(["FIRST", "LAST"], shown.Order());
        Assert.InRange(held, 2.0, 2.5);
        Assert.Empty(Fixture.Popups());
    }

    /// <summary>
    /// A line shown whole in the place of another, as the call to let go takes the place of the call to brake, comes
    /// as a line into an empty place does: more than its words changes there, its band lights up in the line's colour
    /// and settles within a second, and its sound plays. Its words alone changing went unseen by players watching the
    /// probe.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_of_news_is_seen_to_come_even_in_the_place_of_another(bool replacing)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Host.Run(1);
        if (replacing)
        {
            pilot.Level.Announce("Mars: too fast to touch down: brake against your flight", atOnce: true);
            pilot.Host.Run(1.5);
        }

        var before = PaintedPlace.Record();
        pilot.Level.Announce("Mars: slow enough to touch down: let go and coast down", atOnce: true);
        pilot.Host.Step();
        var line = Assert.Single(World.FindAll<TextPopup>(), popup => popup.type == OverlayEffectManager.TextType.Alert);
        var arriving = PaintedPlace.Record();
        Assert.True(line.Require<AudioSource>().IsPlaying, "The line came in silence");
        pilot.Host.Run(1);
        var settled = PaintedPlace.Record();

        var place = line.RectTransform.WorldRect;
        Assert.NotEqual(before.Colors(place), arriving.Colors(place));
        var (lit, resting, words) = (arriving.Band(place), settled.Band(place), settled.Words(place));
        Assert.True(
            Luminance(lit) - Luminance(resting) >= (Luminance(words) - Luminance(resting)) / 3f,
            $"The band came as {lit} and rests as {resting}, under words in {words}");
        if (replacing)
        {
            Assert.Equal(before.Colors(place), settled.Colors(place));
        }

        static float Luminance(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1920)]
    public void A_hint_makes_way_for_a_body_that_it_would_cover(int width)
    {
        using var pilot = Fixture.Play(
            """{ "type": "Moon", "position": [1, -6], "objective": "Scan" }""",
            options: new() { Window = new(width, width * 9 / 16) });
        var moon = Pilot.FindBody(BodyType.Moon);
        pilot.Host.Run(1);
        var hint = pilot.Level.overlayEffectManager.SpawnTextPopup("A hint", OverlayEffectManager.TextType.MultiLine);
        pilot.Host.Run(2);

        pilot.Level.gameCamera.camera.GetScreenProfile(moon, out var center, out var radius);
        var card = hint.RectTransform.WorldRect;
        Assert.True(center.Y - radius < Screen.Size.Y / 5f, "The Moon is low on the screen");
        Assert.True(card.YMin > center.Y + radius, $"{card} over the Moon at {center}, {radius}");
        Assert.InRange(card.YMax, 0f, Screen.Size.Y / 2f);
    }

    /// <summary>
    /// A line of news, once read, lets a world under its band show through, as Mars and the rocks that pass below it,
    /// which the next launch is timed by, under the line that stands after a loss; it is drawn whole while it is still
    /// being read, where nothing lies under it, and when it calls for an action at once.
    /// </summary>
    [Theory]
    [InlineData(1280, 4.4f, false, true)]
    [InlineData(960, 4.4f, false, true)]
    [InlineData(1280, 4.4f, true, false)]
    [InlineData(1280, -6f, false, false)]
    public void A_line_of_news_once_read_lets_the_world_under_it_show_through(
        int width, float height, bool call, bool seeThrough)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Moon", "position": [1, {{height}}], "objective": "Scan" }""",
            options: new() { Window = new(width, width * 9 / 16) });
        var moon = Pilot.FindBody(BodyType.Moon);
        var camera = pilot.Level.gameCamera;
        pilot.Host.Run(1);
        var words = "Moon: touched down too fast, probe lost. Its data is lost with it";
        pilot.Level.Announce(words, atOnce: call, standing: true);
        pilot.Host.Run(1);
        var line = Assert.Single(World.FindAll<TextPopup>(), popup => popup.type == OverlayEffectManager.TextType.Alert);
        var (band, read) = PaintedPlace.Record().BandBox(line.RectTransform.WorldRect);

        if (height > 0f)
        {
            // As a player pans the view, to bring the Moon's height on the screen to the band's.
            camera.camera.GetScreenProfile(moon, out var start, out var size);
            camera.StopTracking(preserveCameraPosition: true);
            camera.Translate(new Vector3(0f, (start.Y - band.Center.Y) * moon.Radius / size, 0f));
            pilot.Host.Run(1);
        }
        pilot.Host.Run(GameStateManager.ReadingTime + 1);
        var painted = PaintedPlace.Record();
        var (_, after) = painted.BandBox(line.RectTransform.WorldRect);

        camera.camera.GetScreenProfile(moon, out var centre, out var radius);
        var under = Vector2.Distance(centre, Vector2.Clamp(centre, band.Min, band.Max)) < radius;
        Assert.True(under == height > 0f, $"The Moon at {centre}, {radius} px and the line at {band}");
        Assert.True(read.A > 0.9f, $"The line was faint at {band} while it was read");
        if (seeThrough)
        {
            Assert.True(after.A < 0.5f, $"The line at {band} hides the Moon at {centre}, {radius} px");
            Assert.True(painted.Words(line.RectTransform.WorldRect).A > 0.2f, "The words are gone");
        }
        else
        {
            Assert.True(after.A > 0.9f, $"The line at {band} faded, with the Moon at {centre}, {radius} px");
        }
    }

    [Fact]
    public void Every_badge_clears_itself_away()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var overlays = pilot.Level.overlayEffectManager;
        foreach (var type in Enum.GetValues<OverlayEffectManager.EffectType>().SkipLast(1))
        {
            overlays.SpawnPopup(type, pilot.Level.home);
        }

        Assert.Equal(6, overlays.instanceParent.ChildCount);

        pilot.Host.Run(3);
        Assert.Equal(0, overlays.instanceParent.ChildCount);
    }

    [Theory]
    [InlineData("English", "1.25kb")]
    [InlineData("German", "1,25kb")]
    public void A_score_is_written_as_the_chosen_language_writes_numbers(string language, string expected)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        Localization.CurrentLanguage = language;
        pilot.Level.score.Value = 1.25f;
        Assert.Equal(expected, Pilot.Find<ScoreLabel>().text.Value);
    }

    [Fact]
    public void Medals_fill_with_the_score_and_leave_with_it()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var (level, medals) = (pilot.Level, Pilot.Find<ScoreView>().medalImages);
        level.Enabled = false;
        level.scoreTarget = 2f;

        Assert.Equal([1f, 1f, 0.5f], ShownAt(5f));
        Assert.Equal([1f, 0.25f, 0f], ShownAt(2.5f));
        Assert.Equal([0f, 0f, 0f], ShownAt(0f));

        IEnumerable<float> ShownAt(float score)
        {
            level.score.Value = score;
            level.medal.Value = level.GetMedal(score);
            pilot.Host.Run(1);
            return medals.Select(medal => medal.Transform.LocalScale.X > 0f ? medal.FillAmount : 0f);
        }
    }

    /// <summary>
    /// The readout shows the figure that the next medal names only once the score has won it: 1.297 kb is short of
    /// silver at 1.30 kb (First Light's numbers), and must not read as 1.30 beside it.
    /// </summary>
    [Theory]
    [InlineData(1.297f, "1.29kb", Medal.Bronze)]
    [InlineData(1.3f, "1.30kb", Medal.Silver)]
    [InlineData(1.949f, "1.94kb", Medal.Silver)]
    [InlineData(1.95f, "1.95kb", Medal.Gold)]
    public void The_score_reads_as_a_medal_s_figure_only_once_it_has_won_it(float score, string shown, Medal medal)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var level = pilot.Level;
        level.Enabled = false;
        level.scoreTarget = 0.65f;
        level.score.Value = score;
        level.medal.Value = level.GetMedal(score);
        pilot.Host.Run(0.2);

        Assert.Equal(medal, level.medal.Value);
        Assert.StartsWith(shown, Pilot.Find<ScoreLabel>().text.Value);
    }

    [Fact]
    public void The_next_medal_is_named_with_the_score_that_wins_it_until_all_are_won()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var level = pilot.Level;
        level.Enabled = false;
        level.scoreTarget = 2f;

        Assert.Equal(["Bronze at 2.00kb", "Bronze at 2.00kb", "Silver at 4.00kb", "Gold at 6.00kb", ""],
            new[] { 0f, 1.9f, 2f, 4.5f, 6f }.Select(NamedAt));

        string NamedAt(float score)
        {
            level.score.Value = score;
            level.medal.Value = level.GetMedal(score);
            pilot.Host.Run(0.2);
            return World.FindAll<Label>().Select(label => label.Text)
                .SingleOrDefault(text => text.Contains(" at ", StringComparison.Ordinal), "");
        }
    }

    /// <summary>A share alone does not say what it measures: in an orbit level the line says it is roundness.</summary>
    [Fact]
    public void In_an_orbit_level_the_next_medal_is_named_with_how_round_the_orbit_must_be()
    {
        using var pilot = Fixture.Play("""{ "type": "Moon", "position": [1, 14], "objective": "Orbit" }""");
        pilot.Host.Run(0.2);

        var share = LocalizationHelpers.FormatScore(0.295f, ScoreType.Percent);
        Assert.Equal(ScoreType.Percent, pilot.Level.scoreType.Value);
        Assert.Contains(World.FindAll<Label>(), label => label.Text == $"Bronze: orbit {share} round");
    }

    /// <summary>
    /// A retry skips the intro that names the objectives, so the HUD names them too, under their icons: each in the
    /// text's colour until it is met, then in the accent, and the call to transmit last, lit once the data is home.
    /// </summary>
    [Fact]
    public void The_hud_names_each_objective_and_lights_it_once_met()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: Fixture.Transmitting);
        var status = Pilot.Find<ScoreView>().Transform.Parent!.SceneObject;
        var list = Assert.Single(status.GetAllInChildren<ObjectiveSummaryLabel>()).label;
        pilot.Host.Run(0.2);
        Assert.Equal([Line(Theme.Text, "<b>Scan</b> Moon"), Line(Theme.Text, "Transmit")], Lines());

        pilot.FlyBy();
        pilot.Transmit();
        Assert.True(pilot.WaitUntil(() => pilot.Level.HasReceivedTransmission, timeout: 30));
        pilot.Host.Step();
        Assert.Equal([Line(Theme.Accent, "<b>Scan</b> Moon"), Line(Theme.Accent, "Transmit")], Lines());

        string[] Lines() => list.Text.Replace('\u00A0', ' ').Split('\n', StringSplitOptions.RemoveEmptyEntries);

        static string Line(Color color, string text) => $"<color=#{color.ToHexRgb()}>{text}</color>";
    }

    /// <summary>Data that counts only once it reaches home still shows as it is gathered.</summary>
    [Fact]
    public void The_readout_shows_the_data_gathered_before_it_is_sent()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: """ "requireTransmission": true """);
        var readout = Pilot.Find<ScoreLabel>();
        var probe = pilot.FlyBy();
        pilot.Host.Run(0.2);

        Assert.Equal(0f, pilot.Level.score.Value);
        Assert.InRange(probe.Score, 0.01f, float.MaxValue);
        Assert.StartsWith(LocalizationHelpers.FormatScore(probe.Score, ScoreType.Data), readout.text.Value);
    }

    /// <summary>
    /// Of a level that counts the best signal home, the readout shows what one probe still holds to send: the data of
    /// an earlier probe whose signal was lost does not add to it, as it had added to what a later probe gathered.
    /// </summary>
    [Fact]
    public void The_readout_leaves_out_the_data_of_a_probe_whose_signal_is_spent()
    {
        using var pilot = Fixture.Play(Fixture.FarMoon, Fixture.EndlessProbes, Fixture.Transmitting);
        var readout = Pilot.Find<ScoreLabel>();
        var first = pilot.FlyBy();
        pilot.Transmit();
        Assert.False(pilot.Host.TryRunUntil(() => pilot.Level.HasReceivedTransmission, timeout: 20));

        var second = pilot.FlyBy();
        pilot.Host.Run(0.2);
        Assert.True(first.IsAlive && first.Score > 0f);
        Assert.StartsWith(LocalizationHelpers.FormatScore(second.Score, ScoreType.Data), readout.text.Value);
    }

    /// <summary>
    /// Before any data the score's readout is empty while the next medal is named beneath it, and the mission's
    /// number, title and icons stand one above the other: each with text has a plate as tall as itself, and none
    /// stands over nothing.
    /// </summary>
    [Fact]
    public void Each_readout_has_a_plate_of_its_own_and_an_empty_one_has_none()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Host.Run(0.2);
        var status = Pilot.Find<ScoreView>().Transform.Parent!.SceneObject;
        var plates = status.GetAllInChildren<GlareShield>().Select(shield => shield.Area).OfType<Rect>().ToList();
        var labels = status.GetAllInChildren<Label>().Where(label => label.SceneObject.IsActive).ToList();
        Assert.Contains(labels, label => label.Text.Length == 0);

        foreach (var label in labels.Where(label => label.Text.Length > 0))
        {
            var text = label.RectTransform.WorldRect;
            var plate = Assert.Single(plates, plate => plate.Contains(text.Center));
            Assert.InRange(plate.Height, text.Height, text.Height + 8f);
        }

        foreach (var plate in plates)
        {
            Assert.True(labels.Count(label => label.Text.Length > 0 && plate.Contains(label.RectTransform.WorldRect.Center))
                <= 1, $"One plate behind several readouts at {plate}");
        }
    }

    /// <summary>
    /// An earlier probe still flying beside the one just launched: only the new one's beacon shines in the accent.
    /// </summary>
    [Fact]
    public void Only_the_probe_in_hand_has_an_accent_beacon()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes);
        pilot.Launch(90, 40);
        var first = pilot.WaitForProbe()!;
        pilot.Host.Run(1);
        Assert.Equal(Theme.Accent.WithAlpha(1f), HaloOf(first).WithAlpha(1f));

        pilot.LookAt(pilot.Level.home);
        pilot.Launch(270, 40);
        pilot.Host.Run(0.2);
        var second = pilot.WaitForProbe()!;
        pilot.Host.Run(1);

        Assert.True(first.IsAlive && second != first);
        Assert.Equal(Theme.Accent.WithAlpha(1f), HaloOf(second).WithAlpha(1f));
        Assert.NotEqual(Theme.Accent.WithAlpha(1f), HaloOf(first).WithAlpha(1f));
        Assert.True(HaloOf(first).A < HaloOf(second).A);

        static Color HaloOf(Probe probe) => probe.GetInChildren<BeaconLook>()!.halo.Color;
    }

    [Fact]
    public void The_icon_rows_show_which_probes_are_spent_and_which_targets_are_done()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, $"{Fixture.OneProbe}, {Fixture.OneProbe}");
        pilot.Host.Step();
        Assert.Equal([true, true], Lit<ProbeStateView>());
        Assert.Equal([false], Lit<TargetStateView>());

        pilot.FlyBy();
        Assert.Equal([false, true], Lit<ProbeStateView>());
        Assert.Equal([true], Lit<TargetStateView>());

        static IEnumerable<bool> Lit<TView>() where TView : Component =>
            Pilot.Find<TView>().GetAllInChildren<Button>().Select(icon => icon.Interactable);
    }

    [Fact]
    public void A_replay_can_be_held_resumed_and_run_backwards()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.FlyBy();
        pilot.WaitForResults();
        pilot.Host.Run(1);
        pilot.Click(Pilot.Find<GameOverView>().replayButton);
        pilot.Host.Run(2);
        var rate = Pilot.Find<ReplayManager>().simulationRate;
        var chosen = rate.Value;
        Assert.Equal("Moon", Pilot.Find<EncounterLabel>().content.Value);

        pilot.Host.Press(Key.Space);
        Assert.Equal(0f, rate.Value);
        var speed = Pilot.Find<SimulationRateLabel>();
        Assert.Equal(chosen, speed.SceneObject.Transform.Parent!.GetInChildren<Slider>()!.Value);
        Assert.Equal(chosen, speed.simulationRate.Value);
        pilot.Host.Press(Key.Space);
        Assert.Equal(chosen, rate.Value);

        pilot.Host.AttachGamepad();
        pilot.Host.Press(GamepadControl.DPadLeft, seconds: 6);
        Assert.Equal(-1f, rate.Value);
        Assert.Empty(pilot.Host.Problems);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_text_of_the_results_fits_and_shows_no_raw_term(string language)
    {
        using var pilot = Fixture.Play(
            Fixture.MoonToScan, extra: """ "stars": [[0, 8]] """, options: new() { Window = new(960, 540) });
        Localization.CurrentLanguage = language;
        pilot.FlyBy();
        pilot.WaitForResults();
        pilot.Host.Run(8);

        var card = Pilot.Find<GameOverView>();
        var bounds = card.RectTransform.WorldRect;
        Assert.All(card.GetAllInChildren<Label>(), label =>
        {
            var area = label.RectTransform.WorldRect;
            Assert.True(label.Fits, label.Text);
            Assert.True(bounds.Contains(area.Min) && bounds.Contains(area.Max), label.Text);
            Assert.DoesNotContain("Menu/", label.Text);
        });
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>The boxes and runs of glyphs that a frame paints, in screen pixels.</summary>
    private sealed class PaintedPlace : IPainter
    {
        private readonly List<(Rect Area, Color Color)> boxes = [];
        private readonly List<(Vector2 Origin, Color Color)> runs = [];

        public Matrix3x2 Transform { private get; set; }

        public static PaintedPlace Record()
        {
            var painter = new PaintedPlace();
            InterfaceFrame.Paint(painter);
            return painter;
        }

        /// <summary>Every colour painted within the area, in the order first painted.</summary>
        public List<Color> Colors(Rect area) => boxes.Where(box => area.Contains(box.Area.Center)).Select(box => box.Color)
            .Concat(runs.Where(run => area.Contains(run.Origin)).Select(run => run.Color)).Distinct().ToList();

        /// <summary>The box behind the words: the widest within the area.</summary>
        public Color Band(Rect area) =>
            boxes.Where(box => area.Contains(box.Area.Center)).MaxBy(box => box.Area.Width).Color;

        /// <inheritdoc cref="Band"/>
        public (Rect Area, Color Color) BandBox(Rect area) =>
            boxes.Where(box => area.Contains(box.Area.Center)).MaxBy(box => box.Area.Width);

        public Color Words(Rect area) => runs.First(run => area.Contains(run.Origin)).Color;

        public void DrawBox(Rect area, float cornerRadius, float borderWidth, Color color) => boxes.Add((
            Rect.FromCorners(Vector2.Transform(area.Min, Transform), Vector2.Transform(area.Max, Transform)), color));

        public void DrawGlyphs(
            Font font, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> offsets, Vector2 origin, Color color) =>
            runs.Add((Vector2.Transform(origin, Transform), color));

        public void PushClip(Rect area) { }

        public void PushSectorClip(Rect area, float startAngle, float sweep) { }

        public void PopClip() { }

        public void DrawArc(Rect area, float width, float startAngle, float sweep, Color color) { }

        public void DrawFade(Rect area, Fade fade, Color color) { }

        public void DrawPath(VectorPath path, float strokeWidth, Color color) { }

        public void DrawTexture(Texture texture, Rect area, Rect uv, float cornerRadius, Color color) { }

        public void Blur(Rect area, float cornerRadius, float radius, float alpha) { }
    }
}
