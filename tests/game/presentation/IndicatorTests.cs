namespace Apsis.Game.Tests;

public sealed class IndicatorTests
{
    private const float Clearance = 0.1f;

    /// <summary>In the 1280 by 720 window, the markers run 58 canvas units, or 38.7 pixels, inside the edge.</summary>
    [Theory]
    [InlineData(-60, 0, 38.7f, 360f)]
    [InlineData(0, 60, 640f, 681.3f)]
    [InlineData(60, -60, 961.3f, 38.7f)]
    [InlineData(80, 10, 1241.3f, 435.2f)]
    public void A_marker_sits_where_the_way_to_its_body_leaves_the_screen(int x, int y, float left, float bottom)
    {
        using var pilot = Fixture.Play($$"""{ "type": "Mars", "position": [{{x}}, {{y}}], "objective": "Scan" }""");
        pilot.Host.Run(0.5);
        var mars = Pilot.FindBody(BodyType.Mars);
        var marker = MarkerOf(mars);

        Assert.Equal(0f, Vector2.Distance(new Vector2(left, bottom), marker.Transform.Position.XY), 0.2f);
        Assert.Equal(0f, Vector2.Angle(new Vector2(x, y), marker.pivot.Up.XY), 0.1f);
        Assert.Equal([pilot.Level.home], Pilot.Find<OffscreenIndicatorManager>().OnscreenBodies);

        pilot.Click(marker);
        Assert.True(pilot.Level.gameCamera.IsTracking(mars));
    }

    [Fact]
    public void Bodies_in_one_direction_each_get_a_marker_that_can_be_clicked()
    {
        using var pilot = Fixture.Play("""
            { "type": "Mars", "position": [40, 0], "objective": "Scan" },
            { "type": "Venus", "position": [60, 0] },
            { "type": "Jupiter", "position": [90, 1] }
            """);
        foreach (var body in new[] { BodyType.Mars, BodyType.Venus, BodyType.Jupiter }.Select(Pilot.FindBody))
        {
            pilot.Level.gameCamera.Track(pilot.Level.home);
            pilot.Host.Run(4);
            pilot.Click(MarkerOf(body));
            Assert.True(pilot.Level.gameCamera.IsTracking(body), body.Name);
        }
    }

    /// <summary>
    /// Each body lies the way of a panel: the mission, the score as it reads in flight, pause and fast-forward.
    /// A marker keeps a gap of a tenth of its size from what a panel shows, and from where it stands aside its arrow
    /// still points at the body.
    /// </summary>
    [Theory]
    [InlineData(-60, 30, 960, "English")]
    [InlineData(60, 34, 1280, "German")]
    [InlineData(60, 34, 1920, "English")]
    [InlineData(-60, -30, 960, "German")]
    [InlineData(-60, -30, 1920, "English")]
    [InlineData(-60, 30, 1920, "German")]
    public void A_marker_keeps_clear_of_the_panels_of_the_hud(int x, int y, int width, string language)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Mars", "position": [{{x}}, {{y}}], "objective": "Scan" }""",
            options: new() { Window = new(width, width * 9 / 16) });
        Localization.CurrentLanguage = language;
        (pilot.Level.Enabled, pilot.Level.score.Value, pilot.Level.multiplier.Value) = (false, 0.4f, 2);
        pilot.Host.Run(2);
        var mars = Pilot.FindBody(BodyType.Mars);
        var footprint = MarkerOf(mars).RectTransform.WorldRect;
        var marker = footprint.Inflated(footprint.Width * Clearance);
        var seen = pilot.Level.gameCamera.camera.WorldToScreenPoint(mars.Transform.Position).XY;
        Assert.Equal(0f, Vector2.Angle(seen - footprint.Center, MarkerOf(mars).pivot.Up.XY), 0.5f);

        Component[] panels =
        [
            Pilot.Find<MissionTitle>(), Pilot.Find<ScoreView>(), Pilot.Find<GamepadInputManager>().pauseButton,
            Pilot.Find<SimulationRateButton>(),
        ];
        Assert.All(panels.SelectMany(Drawn), area => Assert.False(Overlap(marker, area), $"{marker} on {area}"));
    }

    /// <summary>
    /// Each body lies the way of the pause button or the medals, across the top or at the side: its marker steps in
    /// past them along the bearing from home, where the view is centred, so that a launch aimed at the marker goes the
    /// body's way. Slid along the rim instead, it stood 10 degrees beside the bearing of a body to the right.
    /// </summary>
    [Theory]
    [InlineData(47, 40, 1280)]
    [InlineData(30, 40, 1280)]
    [InlineData(47, 40, 960)]
    [InlineData(47, 40, 1920)]
    [InlineData(60, 25, 1280)]
    public void A_marker_that_a_panel_would_cover_steps_in_along_the_bearing_from_home(int x, int y, int width)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Mars", "position": [{{x}}, {{y}}], "objective": "Scan" }""",
            options: new() { Window = new(width, width * 9 / 16) });
        (pilot.Level.Enabled, pilot.Level.score.Value) = (false, 0.4f);
        pilot.Host.Run(2);
        var marker = MarkerOf(Pilot.FindBody(BodyType.Mars));
        var home = pilot.Level.gameCamera.camera.WorldToScreenPoint(pilot.Level.home.Transform.Position).XY;
        var footprint = marker.RectTransform.WorldRect;

        Assert.Equal(0f, Vector2.Angle(new Vector2(x, y), footprint.Center - home), 0.5f);
        Component[] panels = [Pilot.Find<ScoreView>(), Pilot.Find<GamepadInputManager>().pauseButton];
        Assert.All(panels.SelectMany(Drawn), area => Assert.False(Overlap(footprint, area), $"{footprint} on {area}"));
    }

    /// <summary>
    /// Bodies far up and to the left, as a flight leaves them, while a long line is up: the line lies across the
    /// screen below the mission's title and the medals, and the markers keep to the rim above it, clear of both, rather
    /// than drop below the line into the middle of the view.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1920)]
    public void Markers_keep_to_the_rim_above_a_line_of_news(int width)
    {
        using var pilot = Fixture.Play(
            """
            { "type": "Mars", "position": [-40, 60], "objective": "Scan" },
            { "type": "Venus", "position": [-42, 64] },
            { "type": "Moon", "position": [-44, 68] }
            """,
            options: new() { Window = new(width, width * 9 / 16) });
        (pilot.Level.Enabled, pilot.Level.score.Value) = (false, 0.4f);
        var line = pilot.Level.Hold(FlightNews.AdriftStarsCount);
        pilot.Host.Run(3);
        var layer = Pilot.Find<IndicatorSpacing>().RectTransform.WorldRect;
        var inset = layer.Height / 1080f * Pilot.Find<OffscreenIndicatorManager>().margin.Y;
        var markers = Pilot.Find<OffscreenIndicatorManager>().indicators
            .Where(marker => marker.SceneObject.ActiveSelf).Select(marker => marker.RectTransform.WorldRect).ToList();

        Assert.Equal(3, markers.Count);
        Assert.All(markers, footprint =>
        {
            var onRim = MathF.Abs(footprint.Center.Y - (layer.YMax - inset)) < 1f
                || MathF.Abs(footprint.Center.X - (layer.XMin + inset)) < 1f;
            Assert.True(onRim, $"{footprint} is off the rim of {layer}");
            Assert.All(Drawn(line), area => Assert.False(Overlap(footprint, area), $"{footprint} on {area}"));
        });
    }

    /// <summary>The name of the way of aiming shows across the top, where a marker of a body above home also sits.</summary>
    [Fact]
    public void A_marker_keeps_clear_of_the_aim_name_from_the_frame_it_shows()
    {
        using var pilot = Fixture.Play("""{ "type": "Mars", "position": [0, 60], "objective": "Scan" }""");
        pilot.Host.Run(2);
        var marker = MarkerOf(Pilot.FindBody(BodyType.Mars));
        var banner = Pilot.Find<ToggleSlingshotAimLabel>();

        pilot.Level.slingshot.aimType.Value = Slingshot.AimType.Precision;
        for (var frame = 0; frame < 60; frame++)
        {
            pilot.Host.Step();
            var footprint = marker.RectTransform.WorldRect;
            Assert.All(Drawn(banner), area => Assert.False(Overlap(footprint, area), $"{frame}: {footprint} on {area}"));
        }
    }

    /// <summary>
    /// The free camera stands so that Mars lies a few pixels beyond the top of the screen, where the corners of its
    /// collider's box still reach into view although none of it is drawn.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    [InlineData(20f)]
    public void A_body_just_beyond_the_edge_has_a_marker_that_brings_the_view_to_it(float beyond)
    {
        using var pilot = Fixture.Play("""{ "type": "Mars", "position": [0, 12], "objective": "Scan" }""");
        var (camera, mars) = (pilot.Level.gameCamera, Pilot.FindBody(BodyType.Mars));
        pilot.Host.Run(1);
        camera.StopTracking(preserveCameraPosition: true);
        for (var fit = 0; fit < 3; fit++)
        {
            camera.camera.GetScreenProfile(mars, out var center, out var radius);
            var shortfall = camera.camera.PixelHeight + beyond - (center.Y - radius);
            camera.Translate(new Vector3(0f, -shortfall * mars.Radius / radius, 0f));
            pilot.Host.Run(6);
        }

        camera.camera.GetScreenProfile(mars, out var drawn, out var size);
        Assert.Equal(camera.camera.PixelHeight + beyond, drawn.Y - size, 0.5f);
        Assert.True(MarkerOf(mars).SceneObject.ActiveSelf, $"no marker for Mars {beyond} px beyond the edge");

        pilot.Click(MarkerOf(mars));
        Assert.True(camera.IsTracking(mars));
    }

    /// <summary>
    /// The view stands so that a small moon is drawn where the marker of Mars, far off the same way, would sit at the
    /// left edge: the marker steps aside, and a click on the moon follows it.
    /// </summary>
    [Fact]
    public void A_marker_keeps_off_a_small_body_drawn_without_one_so_that_the_body_can_be_clicked()
    {
        using var pilot = Fixture.Play("""
            { "type": "Moon", "position": [-40, 0], "objective": "Scan" },
            { "type": "Mars", "position": [-400, 0] }
            """);
        var (camera, moon, mars) = (pilot.Level.gameCamera, Pilot.FindBody(BodyType.Moon), Pilot.FindBody(BodyType.Mars));
        pilot.Host.Run(1);
        camera.StopTracking(preserveCameraPosition: true);
        camera.Zoom(3f);
        pilot.Host.Run(6);
        for (var fit = 0; fit < 3; fit++)
        {
            // Onto the middle of the left-hand markers, level with the middle of the screen, as Mars is.
            var place = new Vector2(MarkerOf(mars).Transform.Position.X, camera.camera.PixelHeight / 2f);
            camera.camera.GetScreenProfile(moon, out var center, out var radius);
            camera.Translate(((center - place) * (moon.Radius / radius)).WithZ(0f));
            pilot.Host.Run(6);
        }

        camera.camera.GetScreenProfile(moon, out var drawn, out var size);
        Assert.InRange(size, 4f, 40f);
        Assert.False(MarkerOf(moon).SceneObject.ActiveSelf);
        var disc = Rect.FromCorners(drawn - new Vector2(size), drawn + new Vector2(size));
        Assert.False(Overlap(MarkerOf(mars).RectTransform.WorldRect, disc), $"the marker of Mars covers the moon at {disc}");

        pilot.Click(drawn);
        Assert.True(camera.IsTracking(moon));
    }

    /// <summary>
    /// A world too small to see on screen has its marker beside it, on the side towards the middle. There, Inside
    /// Track's rubble, a little way past Mars, put its marker over Mars: each marker keeps off every other world that
    /// is drawn as a dot, wherever the view stands.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(1280, 720, 40f)]
    [InlineData(960, 540, 0f)]
    [InlineData(960, 540, -30f)]
    public void A_marker_keeps_off_the_other_worlds_drawn_as_dots(int width, int height, float pan)
    {
        const int InsideTrack = 18;
        using var pilot = new Pilot(Campaign.Main, InsideTrack, new PilotOptions { Window = new(width, height) });
        var camera = pilot.Level.gameCamera;
        pilot.Host.Run(2);
        var mars = Pilot.FindBody(BodyType.Mars);
        for (var notch = 0; notch < 40 && !IsDot(mars); notch++)
        {
            camera.Zoom(1f);
            pilot.Host.Run(0.5);
        }

        camera.StopTracking(preserveCameraPosition: true);
        camera.Translate(new Vector3(pan, pan / 4f, 0f));
        pilot.Host.Run(3);

        var dots = World.FindAll<Body>().Where(body => MarkerOf(body).SceneObject.ActiveSelf && IsDot(body)).ToList();
        Assert.Contains(mars, dots);
        foreach (var body in dots)
        {
            camera.camera.GetScreenProfile(body, out var centre, out _);
            var dot = Rect.FromCorners(centre - new Vector2(2f), centre + new Vector2(2f));
            foreach (var marker in Pilot.Find<OffscreenIndicatorManager>().indicators.Where(marker =>
                marker.target != body && marker.SceneObject.ActiveSelf))
            {
                Assert.False(
                    Overlap(marker.RectTransform.WorldRect, dot), $"the marker of {marker.target.Name} covers {body.Name}");
            }
        }

        bool IsDot(Body body)
        {
            camera.camera.GetScreenProfile(body, out var centre, out var radius);
            return radius <= 3f && Screen.Size is var size && centre.X > 0f && centre.Y > 0f && centre.X < size.X
                && centre.Y < size.Y;
        }
    }

    /// <summary>
    /// All the way out, Either Way's worlds crowd within a few dozen pixels of the middle, each drawn as a dot: pushed
    /// off the others, Mercury's marker came to lie on Mercury. No marker's disc covers a dot, its own body's included.
    /// </summary>
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(5, 1280, 720)]
    [InlineData(5, 960, 540)]
    public void All_the_way_out_no_marker_covers_a_world(int mission, int width, int height)
    {
        using var pilot = new Pilot(Campaign.Main, mission, new PilotOptions { Window = new(width, height) });
        var camera = pilot.Level.gameCamera;
        pilot.Host.Run(2);
        for (var (notch, eye) = (0, float.NaN); notch < 2000 && eye != camera.Height; notch++)
        {
            eye = camera.Height;
            camera.Zoom(1f);
        }

        pilot.Host.Run(4);
        var markers = Pilot.Find<OffscreenIndicatorManager>().indicators.Where(marker => marker.SceneObject.ActiveSelf);
        foreach (var marker in markers)
        {
            // The disc drawn is 62 of the 86 canvas units that take a click.
            var (centre, radius) = (marker.RectTransform.WorldRect.Center, marker.RectTransform.WorldRect.Width * 31f / 86f);
            foreach (var body in World.FindAll<Body>())
            {
                camera.camera.GetScreenProfile(body, out var dot, out var size);
                Assert.True(
                    Vector2.Distance(centre, dot) > radius + size,
                    $"the marker of {marker.target.Name} at {centre} covers {body.Name} at {dot}");
            }
        }
    }

    [Fact]
    public void Markers_of_bodies_in_one_direction_do_not_overlap()
    {
        using var pilot = Fixture.Play("""
            { "type": "Mars", "position": [0, 40], "objective": "Scan" },
            { "type": "Venus", "position": [1, 60] },
            { "type": "Jupiter", "position": [-1, 90] }
            """);
        pilot.Host.Run(3);
        var markers = Pilot.Find<OffscreenIndicatorManager>().indicators
            .Where(marker => marker.SceneObject.ActiveSelf).Select(marker => marker.RectTransform.WorldRect).ToList();

        Assert.Equal(3, markers.Count);
        Assert.All(markers.SelectMany((a, i) => markers.Skip(i + 1).Select(b => (a, b))), pair =>
            Assert.False(Overlap(pair.a, pair.b), $"{pair.a} on {pair.b}"));
    }

    /// <summary>
    /// Markers of bodies in one direction drift against each other for a moment as they slide apart: a press where two
    /// overlap goes to the one whose middle is nearer, whichever is drawn on top.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_where_markers_overlap_takes_the_nearer_one(bool nearerOnTop)
    {
        using var pilot = Fixture.Play("""
            { "type": "Mars", "position": [40, 0], "objective": "Scan" },
            { "type": "Venus", "position": [60, 8] }
            """);
        pilot.Host.Run(3);
        var markers = Pilot.Find<OffscreenIndicatorManager>().indicators
            .Where(marker => marker.SceneObject.ActiveSelf).OrderBy(marker => marker.Transform.SiblingIndex).ToList();
        Assert.Equal(2, markers.Count);
        var (below, above) = (markers[0], markers[1]);

        // The lower one a third of a marker's width to the left of the upper, and the press a little nearer one.
        var width = above.RectTransform.WorldRect.Width;
        below.RectTransform.SetAnchors(above.RectTransform.AnchorMin - new Vector2(width / 3f / Screen.Size.X, 0f));
        var (left, right) = (below.RectTransform.WorldRect.Center, above.RectTransform.WorldRect.Center);
        Assert.InRange(Vector2.Distance(left, right), 0.3f * width, 0.36f * width);
        var nearer = nearerOnTop ? above : below;
        var press = Vector2.Lerp(left, right, nearerOnTop ? 0.6f : 0.4f);
        Assert.True(above.RectTransform.ContainsScreenPoint(press) && below.RectTransform.ContainsScreenPoint(press));

        Assert.Same(nearer, EventSystem.Raycast(press)?.GetInParent<OffscreenIndicator>());
    }

    [Fact]
    public void The_progress_ring_is_whole_again_when_a_glowing_probe_goes_back_to_work()
    {
        using var pilot = Fixture.Play(
            Fixture.MoonToScan + """, { "type": "Mars", "position": [6.5, 30], "objective": "Scan" }""",
            extra: Fixture.Transmitting);
        pilot.Level.scoreTarget = 0.8f;
        var probe = pilot.FlyBy();
        pilot.Host.Step(2);
        var fill = MarkerOf(probe.body).image.Transform.GetChild(0).Require<Image>();
        Assert.InRange(fill.Color.A, 0f, 0.5f);

        Assert.True(pilot.WaitUntil(() => probe.IsBusy, timeout: 10));
        pilot.Host.Step(2);

        Assert.Equal((ImageFill.Radial, 1f), (fill.Fill, fill.Color.A));
    }

    [Fact]
    public void A_distant_probe_pings_only_while_the_level_is_being_played()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Launch(180, 80);
        var probe = pilot.WaitForProbe()!;
        var ping = probe.GetInChildren<FrameAnimation>()!;
        Assert.False(Pings());

        pilot.Level.gameCamera.Track(probe.Transform, height: 200f);
        pilot.Level.gameEnd.Value = GameEnd.Win;
        Pilot.Find<GameOverManager>().StopRoutines();
        Assert.False(Pings());

        pilot.Level.gameEnd.Value = GameEnd.None;
        Assert.True(Pings());

        bool Pings() => pilot.Host.TryRunUntil(() => ping.play, timeout: 3);
    }

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0f, -3f)]
    [InlineData(2f, -2f)]
    public void A_scan_fan_ends_across_its_target_from_any_side(float x, float y)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var moon = Pilot.FindBody(BodyType.Moon);
        var beam = MarkerBeam(moon.Transform.Position - new Vector3(x, y, 0f));

        beam.Initialize(moon);

        var corner = beam.Transform.TransformPoint(new Vector3(1f, 1f, 0f));
        Assert.Equal(0f, Vector3.Distance(moon.Transform.Position, beam.Transform.TransformPoint(Vector3.Up)), 1e-3f);
        Assert.Equal(moon.Radius, Vector2.Distance(moon.Transform.Position.XY, corner.XY), 1e-3f);

        static TriangleBeam MarkerBeam(Vector3 position) => new SceneObject("Beam", new MeshRenderer()).At(position)
            .Add(new TriangleBeam { audioSource = new BindableAudioSource() });
    }

    [Theory]
    [InlineData(-3f, 2f, true)]
    [InlineData(3f, 2f, false)]
    public void A_laser_beam_turns_to_a_target_ahead_within_the_play_plane(float x, float y, bool isAhead)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var (moon, beam) = (Pilot.FindBody(BodyType.Moon), new LaserBeam());
        beam.Initialize(moon);
        new SceneObject("Probe", new SceneObject("Beam", beam))
            .At(moon.Transform.Position + new Vector3(x, y, 0f)).Turned(Quaternion.Look(Vector3.Right)).Spawn();

        pilot.Host.Step();

        var expected = isAhead ? new Vector3(-x, -y, 0f) : Vector3.Right;
        Assert.Equal(0f, Vector3.Angle(expected, beam.Transform.Forward), 0.1f);
    }

    [Fact]
    public void The_inset_shows_only_while_the_laser_probe_is_out_of_view()
    {
        using var pilot = Fixture.Play("", extra: """ "aim": "Continuous" """);
        var inset = Pilot.Find<HideIfOnscreen>().Require<RawImage>();
        pilot.Host.Step(2);
        Assert.False(inset.Enabled);

        pilot.Level.gameCamera.Track(pilot.Level.home.Transform, height: 4f);
        pilot.Host.Run(1.5);
        Assert.True(inset.Enabled);

        pilot.Level.activeProbes.Single().Dismiss(explode: false, inheritVelocity: false);
        pilot.Host.Step(2);
        Assert.False(inset.IsAlive);
    }

    /// <summary>What a panel shows, in screen pixels.</summary>
    private static IEnumerable<Rect> Drawn(Component panel) => panel.GetAllInChildren<Graphic>()
        .Where(graphic => graphic.Color.A * graphic.Tint.A > 0.05f)
        .Select(graphic => graphic.RectTransform.WorldRect)
        .Where(area => area.Width > 1f && area.Height > 1f);

    /// <summary>Whether two areas share more than the width of a pixel.</summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.XMin + 1f < b.XMax && b.XMin + 1f < a.XMax && a.YMin + 1f < b.YMax && b.YMin + 1f < a.YMax;

    private static OffscreenIndicator MarkerOf(Body body) =>
        Pilot.Find<OffscreenIndicatorManager>().indicators.Single(indicator => indicator.target == body);
}
