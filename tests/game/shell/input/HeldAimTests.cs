namespace Apsis.Game.Tests;

/// <summary>
/// Zoomed out as far as the wheel goes, in a level whose home circles the Sun, a press on home leaves the view as it
/// is, and a pull held still keeps its power for as long as it is held, while home moves on and the Sun swings round.
/// </summary>
public sealed class HeldAimTests
{
    /// <summary>
    /// At the zoom that a level opens on, a moving home is framed where the camera holds it, and the pull is read from
    /// there: read from where home stood once it had moved on, and before the view followed it, a hand held still
    /// drifted by degrees and points of power as home swung round the Sun.
    /// </summary>
    [Fact]
    public void A_pull_held_still_at_the_opening_zoom_keeps_its_aim_while_home_swings_round()
    {
        using var pilot = new Pilot(Campaign.Main, 23);
        pilot.Aim(235, 33);
        for (var second = 0; second < 18; second += 2)
        {
            pilot.Host.Run(2);
            Assert.Equal((235, 33), (pilot.Level.slingshot.aim.angle, pilot.Level.slingshot.aim.power));
        }
    }

    [Fact]
    public void A_pull_held_still_at_full_zoom_out_keeps_its_power_and_the_view()
    {
        // The inside of a 1280 by 720 window under a window manager.
        var (width, height) = (1236, 696);
        using var pilot = new Pilot(Campaign.Main, 23, new PilotOptions { Window = new(width, height) });
        var view = pilot.Level.gameCamera;
        var slingshot = pilot.Level.slingshot;
        pilot.Host.Display.Size = new(width, height);
        pilot.Host.Run(0.2);
        view.camera.GetScreenProfile(pilot.Level.home, out _, out var framed);
        var framedHeight = view.Height;

        InputFeed.MoveMouse(Screen.Size / 2f);
        for (var (notch, eye) = (0, float.NaN); notch < 400 && eye != view.Height; notch++)
        {
            eye = view.Height;
            InputFeed.Scroll(Vector2.Down);
            pilot.Host.Step();
        }

        pilot.Host.Run(2);
        Assert.True(view.Height > 10f * framedHeight, $"zoomed out only to {view.Height} from {framedHeight}");
        var distance = view.Height;
        view.camera.GetScreenProfile(pilot.Level.home, out var home, out _);

        // A third of full power's pull, of home as framed.
        pilot.Host.PressMouse(home);
        var pulled = home + new Vector2(-framed * (1f + 0.33f * slingshot.multiplier), 0f);
        for (var step = 1; step <= 30; step++)
        {
            pilot.Host.MoveMouse(Vector2.Lerp(home, pulled, step / 30f));
        }

        pilot.Host.Run(0.5);
        var power = slingshot.aim.power;
        Assert.InRange(power, 30, 36);
        for (var second = 0; second < 10; second++)
        {
            pilot.Host.Run(1);
            view.camera.GetScreenProfile(pilot.Level.home, out var drawn, out _);
            Assert.Equal(Slingshot.AimState.Aiming, slingshot.aimState.Value);
            Assert.InRange(slingshot.aim.power, power - 1, power + 1);
            Assert.InRange(view.Height, 0.999f * distance, 1.001f * distance);
            Assert.InRange(Vector2.Distance(home, drawn), 0f, 1f);
        }

        pilot.Host.ReleaseMouse();
        Assert.Single(World.FindAll<Rocket>());
    }
}
