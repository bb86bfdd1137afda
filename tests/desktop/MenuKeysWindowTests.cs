using Apsis.Content;

namespace Apsis.Desktop.Tests;

/// <summary>
/// The keyboard in the menus, with the mouse left out of the way: Enter, keypad Enter and Space work the button that
/// is drawn as the one to take, and the first arrow key moves on from it.
/// </summary>
public sealed class MenuKeysWindowTests
{
    /// <summary>Below every panel and away from the flight controls.</summary>
    private static readonly Vector2 Aside = new(GameProcess.Width / 2f, 12f);

    [Fact]
    public void Enter_and_the_arrows_start_from_the_button_drawn_as_the_one_to_take()
    {
        string[] arguments = ["--window", $"{GameProcess.Width}x{GameProcess.Height}", "--mission", "2"];
        using var game = new GameProcess(typeof(WatchedGame), new GameSetup { Arguments = arguments });
        game.Focus();
        game.WaitForOutput("flight: ready");
        game.MoveMouse(Aside);

        // The pause menu leads back to the flight.
        foreach (var enter in (string[])["Return", "KP_Enter", "space"])
        {
            var before = game.Output.Length;
            OpenPauseMenu(game);
            game.Tap(enter);
            game.WaitUntil(() => game.Output[before..].Contains("level: resumed"), $"{enter} to resume");
        }

        // Right of Resume lies Missions.
        OpenPauseMenu(game);
        game.Tap("Right");
        game.Tap("Return");
        game.WaitToSee($"|scene {Scenes.LevelSelect}|settled|");

        // On the campus, the way to the missions is the one drawn solid.
        game.Tap("Escape");
        game.WaitToSee("|Menu/Hub/Missions@");
        game.Tap("Return");
        game.WaitToSee($"|scene {Scenes.LevelSelect}|settled|");

        // The open tab of the settings stays open.
        game.Tap("Escape");
        ClickUntil(game, "Menu/Hub/Settings", "|Overall volume|");
        ClickUntil(game, "Menu/Settings/Display", "|Fullscreen|");
        game.MoveMouse(Aside);
        game.Tap("Return");
        Thread.Sleep(1000);
        Assert.Contains("|Fullscreen|", game.Sights);

        // Leaving asks first, and the question's lead is to quit.
        game.Tap("Escape");
        game.WaitUntil(() => !game.Sights.Contains("|Fullscreen|"), "the settings to close");
        ClickUntil(game, "Menu/Hub/Quit", "|Call it a night?|");
        game.MoveMouse(Aside);
        game.Tap("KP_Enter");
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// The keyboard lights Missions, then the mouse comes onto Retry, and then the keyboard takes over again from
    /// there: one button at a time is lit, and Enter works the one that is.
    /// </summary>
    [Fact]
    public void The_mouse_and_the_keyboard_light_one_button_of_the_pause_menu_at_a_time()
    {
        string[] arguments = ["--window", $"{GameProcess.Width}x{GameProcess.Height}", "--mission", "2"];
        using var game = new GameProcess(typeof(WatchedGame), new GameSetup { Arguments = arguments });
        game.Focus();
        game.WaitForOutput("flight: ready");
        game.MoveMouse(Aside);
        OpenPauseMenu(game);
        var (retry, missions) = (game.PlaceOf("restart"), game.PlaceOf("missions"));

        game.Tap("Right");
        game.WaitUntil(() => RingLit(game, missions) && !RingLit(game, retry), "Missions to light up");
        game.MoveMouse(retry);
        game.WaitUntil(() => RingLit(game, retry) && !RingLit(game, missions), "Retry alone to light up");

        // Left of Retry there is nothing: the keyboard stays on it, and the mouse resting there lights nothing else.
        game.Tap("Right");
        game.WaitUntil(() => !RingLit(game, retry), "the keyboard to take the highlight on");
        game.Tap("Left");
        game.WaitUntil(() => RingLit(game, retry), "the keyboard to come back to Retry");

        var before = game.Output.Length;
        game.Tap("Return");
        game.WaitUntil(() => game.Output[before..].Contains("level: camera Earth"), "Retry to start the flight again");
        Assert.DoesNotContain($"scene {Scenes.LevelSelect}", game.Output[before..]);
    }

    /// <summary>
    /// Opens the pause menu with Escape, and waits for the spectator to report its Resume button there to be pressed:
    /// a report made before, as the last menu faded out, can still show its words.
    /// </summary>
    private static void OpenPauseMenu(GameProcess game)
    {
        var before = game.Output.Length;
        game.Tap("Escape");
        game.WaitToSee("|play@", since: game.WaitForOutput("level: paused", before));
    }

    /// <summary>Whether the accent ring that marks a lit button shows round the one at that place.</summary>
    private static bool RingLit(GameProcess game, Vector2 center)
    {
        using var shot = game.Screenshot();
        var lit = 0;
        for (var angle = 0; angle < 360; angle += 10)
        {
            var way = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            for (var radius = 16f; radius <= 36f; radius += 0.5f)
            {
                var x = (int)MathF.Round(center.X + radius * way.X);
                var y = (int)MathF.Round(GameProcess.Height - center.Y + radius * way.Y);
                if (shot.GetPixel(x, y) is var color && color.Green > 120 && color.Green > color.Red + 50)
                {
                    lit++;
                    break;
                }
            }
        }

        return lit > 30;
    }

    /// <summary>
    /// Clicks a control until what it opens is seen: a panel that is still fading in takes no click. Each click is
    /// given time to be reported, so that a second does not land on what the first opened.
    /// </summary>
    private static void ClickUntil(GameProcess game, string control, string sight)
    {
        for (var click = 1; ; click++)
        {
            game.Click(control);
            if (game.Within(TimeSpan.FromSeconds(3), () => game.Sights.Contains(sight)))
            {
                return;
            }

            Assert.True(click < 10, $"Waited in vain for {sight}:\n{game.Output}");
        }
    }
}
