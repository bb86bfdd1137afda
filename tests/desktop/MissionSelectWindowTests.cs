/*
 * Opens mission 11 by number, goes from its pause menu to the mission list and presses Play there
 * without picking a mission, so that what counts is the one the list offers by itself.
 */
using Apsis.Content;

namespace Apsis.Desktop.Tests;

public sealed class MissionSelectWindowTests
{
    /// <summary>A mission named on the command line is played without being unlocked.</summary>
    [Fact]
    public void After_a_locked_mission_opened_by_number_the_missions_offer_one_that_is_unlocked()
    {
        string[] arguments = ["--window", $"{GameProcess.Width}x{GameProcess.Height}", "--mission", "11"];
        using var game = new GameProcess(typeof(WatchedGame), new() { Arguments = arguments });
        game.Focus();
        game.WaitToSee($"|scene {Scenes.Level}|settled|");

        game.Tap("Escape");
        game.ClickOnceStill(Icons.Missions.Name);
        game.WaitToSee($"|scene {Scenes.LevelSelect}|settled|");
        game.Click("Play");

        game.WaitToSee($"|scene {Scenes.Quote}|");
    }
}
