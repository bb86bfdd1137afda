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
            game.Tap("Escape");
            game.WaitUntil(() => game.Output[before..].Contains("level: paused"), "the pause menu");
            game.WaitToSee("|settled|");
            game.Tap(enter);
            game.WaitUntil(() => game.Output[before..].Contains("level: resumed"), $"{enter} to resume");
        }

        // Right of Resume lies Missions.
        game.Tap("Escape");
        game.WaitToSee("|Resume|");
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

    /// <summary>Clicks a control until what it opens is seen: a panel that is still fading in takes no click.</summary>
    private static void ClickUntil(GameProcess game, string control, string sight) => game.WaitUntil(
        () =>
        {
            game.Click(control);
            Thread.Sleep(700);
            return game.Sights.Contains(sight);
        },
        sight);
}
