namespace Apsis.Game.Tests;

/// <summary>
/// Pulled all the way back, from home or from wherever the free camera has roamed, the view shows every world of a
/// mission clear of the HUD.
/// </summary>
public sealed class FullZoomOutTests
{
    /// <summary>Wide windows of three sizes, and a tall one.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(960, 540), (1280, 720), (1920, 1080), (720, 1280)];

    public static TheoryData<int, int, int> Windows()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in Sizes)
        {
            for (var mission = 1; mission <= Campaign.Main.Missions.Count; mission++)
            {
                cases.Add(mission, width, height);
            }
        }

        return cases;
    }

    public static TheoryData<int, int, int, bool> Views()
    {
        var cases = new TheoryData<int, int, int, bool>();
        foreach (var (mission, width, height) in Windows().Select(row => ((int, int, int))(row[0], row[1], row[2])))
        {
            cases.Add(mission, width, height, false);
            cases.Add(mission, width, height, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_world_with_its_rings_lies_on_screen_and_clear_of_the_hud(
        int mission, int width, int height, bool fromAfar)
    {
        using var pilot = new Pilot(Campaign.Main, mission, new PilotOptions { Window = new(width, height) });
        var camera = pilot.Level.gameCamera;

        // A first window larger than the screen is fitted to it, which would turn the tall one wide.
        pilot.Host.Display.Size = new(width, height);
        pilot.Host.Run(1);
        if (fromAfar)
        {
            // As far as the free camera roams, up and to the right.
            camera.StopTracking(preserveCameraPosition: true);
            camera.Translate(new Vector3(2000f, 1200f, 0f));
        }

        // Out until the wheel takes the view no farther.
        for (var (notch, eye) = (0, float.NaN); notch < 2000 && eye != Distance(camera); notch++)
        {
            eye = Distance(camera);
            camera.Zoom(1f);
        }

        pilot.Host.Run(6);
        AssertAllShown(camera, width, height);
    }

    /// <summary>
    /// Zoomed all the way out and left there, the view still shows every world while it follows a probe flying away from
    /// them, out past home, the Sun or a comet: it pulls back as far as the wheel would now take it. The comet's landers
    /// leave gently, since one sent off at full power is beyond the reach of its single brake and soon ends adrift.
    /// </summary>
    [Theory]
    [InlineData(23, 90, 100)]
    [InlineData(24, 0, 40)]
    [InlineData(24, 180, 40)]
    public void Every_world_stays_on_screen_and_clear_of_the_hud_while_the_view_is_all_the_way_out(
        int mission, int angle, int power)
    {
        var (width, height) = (1280, 720);
        using var pilot = new Pilot(Campaign.Main, mission, new PilotOptions { Window = new(width, height) });
        var camera = pilot.Level.gameCamera;
        pilot.Host.Display.Size = new(width, height);
        pilot.Launch(angle, power);
        var probe = pilot.WaitForProbe();
        pilot.Wait(2f);
        for (var (notch, eye) = (0, float.NaN); notch < 2000 && eye != Distance(camera); notch++)
        {
            eye = Distance(camera);
            camera.Zoom(1f);
        }

        // Judged once the view has eased out, and for as long as it follows the probe.
        var start = pilot.Now;
        for (var second = 0; second < 40; second++)
        {
            pilot.Wait(1f);
            if (pilot.End != GameEnd.None || !camera.IsTracking(probe!.Transform))
            {
                break;
            }

            AssertAllShown(camera, width, height);
        }

        Assert.True(pilot.Now - start > 10f, $"the view left the probe after {pilot.Now - start} s");
    }

    private static void AssertAllShown(GameCamera camera, int width, int height)
    {
        var screen = camera.camera.PixelRect;
        Assert.Equal(new Vector2(width, height), screen.Size);
        var panels = Hud().SelectMany(Drawn).ToList();
        Assert.NotEmpty(panels);
        foreach (var body in World.FindAll<Body>().Where(body => body.bodyType != BodyType.Probe))
        {
            // A target's rings are drawn by a child of its body.
            var rings = body.GetInChildren<Target>() is { } target ? MathF.Max(target.MaxRadius, 1f) : 1f;
            camera.camera.GetScreenProfile(body.Transform.Position, body.Radius * rings, out var centre, out var radius);
            var disc = Rect.FromCorners(centre - new Vector2(radius), centre + new Vector2(radius));
            Assert.True(
                disc.XMin >= 0f && disc.YMin >= 0f && disc.XMax <= screen.XMax && disc.YMax <= screen.YMax,
                $"{body.Name} at {disc} runs off the screen");
            Assert.All(panels, area => Assert.False(Covers(area, centre, radius), $"{body.Name} at {disc} under {area}"));
        }
    }

    /// <summary>
    /// At the level's own framing and after each notch of the wheel, out and back in, no world that is drawn larger
    /// than a marker's smallest lies under the HUD where the view comes to rest; a smaller one has its marker beside it.
    /// Each view is judged as the camera settles on it, for the worlds where they are then.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void No_world_rests_under_the_hud_at_any_zoom(int mission, int width, int height)
    {
        using var pilot = new Pilot(Campaign.Main, mission, new PilotOptions { Window = new(width, height) });
        var camera = pilot.Level.gameCamera;
        pilot.Host.Display.Size = new(width, height);
        pilot.Host.Step(3);
        Assert.True(camera.IsTracking(pilot.Level.home));
        var panels = Hud().SelectMany(Drawn).ToList();
        foreach (var notch in Enumerable.Repeat(1f, 24).Concat(Enumerable.Repeat(-1f, 24)).Prepend(0f))
        {
            camera.Zoom(notch);
            var focus = camera.Target!.Position.XY;
            var focal = height / 2f / MathF.Tan(float.DegreesToRadians(camera.camera.FieldOfView) / 2f);
            var scale = focal / (camera.Height - camera.Target.Position.Z);
            foreach (var body in World.FindAll<Body>().Where(body => body.bodyType != BodyType.Probe))
            {
                var (centre, radius) = (new Vector2(width, height) / 2f + (body.Transform.Position.XY - focus) * scale,
                    body.Radius * scale);
                Assert.All(panels, area => Assert.False(
                    radius > 3f && Covers(area, centre, radius),
                    $"{body.Name} at {centre}, {radius} px across, under {area} at {camera.Height}"));
            }
        }
    }

    /// <summary>From the play plane to where the camera is headed.</summary>
    private static float Distance(GameCamera camera) => camera.Height - camera.fallbackTargetTransform.Position.Z;

    /// <summary>Everything in the corners: the mission, the score, the view buttons and the flight controls.</summary>
    private static IEnumerable<Component> Hud()
    {
        var corners = Pilot.Find<MissionTitle>().Transform;
        while (corners.SceneObject.Name != "Corners")
        {
            corners = corners.Parent!;
        }

        return [corners];
    }

    /// <summary>What a panel shows, in screen pixels.</summary>
    private static IEnumerable<Rect> Drawn(Component panel) => panel.GetAllInChildren<Graphic>()
        .Where(graphic => graphic.SceneObject.IsActive && graphic.Color.A * graphic.Tint.A > 0.05f)
        .Select(graphic => graphic.RectTransform.WorldRect)
        .Where(area => area.Width > 1f && area.Height > 1f);

    /// <summary>Whether a disc reaches more than a pixel into an area.</summary>
    private static bool Covers(Rect area, Vector2 centre, float radius) =>
        Vector2.Distance(centre, Vector2.Clamp(centre, area.Min, area.Max)) < radius - 1f;
}
