/*
 * Follows a new player over two launches, first through the intro and then through a first win.
 * Each test restarts the game on the same data folder, so what it checks afterwards has come from
 * the save. The win is flown from the mission's stored solution, and its medal is kept to compare
 * with what the level select shows later.
 */
namespace Apsis.Game.Tests;

public sealed class FirstStepsTests
{
    [Fact]
    public void The_first_launch_leads_through_the_intro_to_one_mission_and_the_second_has_no_intro()
    {
        using var player = new Player();
        player.LeaveTitle();
        player.WaitForScene(Scenes.Cutscene);
        Assert.Equal(CutsceneType.Intro, State.Cutscene);

        // The first click only brings up the prompt, and the second has to leave within two
        // seconds, so the scene cannot pass by merely playing on.
        player.ClickAnywhere();
        player.Host.Run(2);
        Assert.True(Player.Sees("Press again to skip"));
        Assert.Equal(Scenes.Cutscene, Player.Scene);
        player.ClickAnywhere();
        player.Host.RunUntil(() => Player.Scene == Scenes.Hub, timeout: 2);

        player.Click("Menu/Hub/Missions");
        player.WaitForScene(Scenes.LevelSelect);
        player.WaitFor("Play");
        // With one mission open the highest index is 0, so a step to the right must leave the
        // index there.
        player.Press(Key.Right);
        Assert.Equal((0, 0), (Player.Menu.index.Value, Player.Menu.maxValue.Value));
        Assert.Null(Player.Reachable("Next"));
        Assert.Null(Player.Reachable("Mission 2"));
        Assert.Empty(player.Host.Problems);

        player.Restart();
        player.EnterCampus();
        Assert.Equal(2, State.GameLaunchCount);
    }

    [Fact]
    public void A_coached_win_unlocks_the_second_mission_and_keeps_its_medal_over_a_restart()
    {
        using var player = Player.AtMissions(Campaign.Main);
        player.Click("Play");
        player.WaitForScene(Scenes.Quote);
        // Whichever quote is shown will do.
        Assert.Contains(Quotes.Translated().quotes, quote => Player.Sees(quote.content!));

        player.WaitForLevel();
        player.Host.RunUntil(() => Player.Sees("pull back"));
        var medal = player.WinAndContinue().Medal;
        player.WaitForScene(Scenes.LevelSelect);
        player.Click("Play");
        player.WaitForLevel();
        Assert.Equal(Campaign.Main.Missions[1].Level.id, State.LevelId);
        Assert.Empty(player.Host.Problems);

        player.Restart();
        player.GoToMissions();
        // The level select now opens on the second mission, so the medal is one step back.
        player.Click("Previous");
        var sprite = IconTable.Sprites().medalSprites[medal];
        // Rules out that both sides merely agree on having no medal.
        Assert.NotEqual(Medal.None, medal);
        Assert.Same(sprite, Pilot.Find<ScoreSummaryButton>().image.ShownSprite);

        player.Click("Medal");
        player.WaitFor("Common/Close");
        var record = Pilot.Find<ScoreSummaryContentView>();
        Assert.Same(sprite, record.bestMedalImage.Sprite);
        Assert.Equal("1", record.winLabel.Text);
        Assert.Contains("2030", record.firstFinishDateLabel.Text);
        Assert.EndsWith("kb", record.bestScoreLabel.Text);

        // The first Escape closes only the record, and the second leaves the level select.
        player.Press(Key.Escape);
        Assert.Equal(Scenes.LevelSelect, Player.Scene);
        player.Press(Key.Escape);
        player.WaitForScene(Scenes.Hub);
        Assert.Empty(player.Host.Problems);
    }
}
