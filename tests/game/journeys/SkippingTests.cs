/*
 * Checks the rules for skipping missions on the mission screen: how long a hold must last, how
 * many skips there are, how a skip is returned, and which missions refuse one. The tests start at
 * the missions through Player.AtMissions, hold the medal or a gamepad button, and compare the
 * count of skips in State with the mission that the menu then shows.
 */
namespace Apsis.Game.Tests;

public sealed class SkippingTests
{
    [Fact]
    public void Holding_skips_up_to_three_missions_and_winning_one_returns_its_skip()
    {
        using var player = Player.AtMissions(HubVisit.EasyCampaign);
        player.Click("Explain skipping");
        player.Click("Explanation/Next");
        Assert.True(Player.Sees("Mouse_Left"));
        player.Click("Explanation/Next");
        player.Click("Explanation/Done");

        // A hold of 1.3 seconds is too short and must change nothing, while the 1.7 seconds used
        // below are enough; the limit lies between them.
        player.Hold("Medal", seconds: 1.3);
        player.Host.Run(2);
        Assert.Equal((0, 0), (State.SkippedLevelCount, Player.Menu.index.Value));

        // A skip also moves the menu on, so the next hold falls on the next mission: skipping
        // mission 1 selects mission 2, and so on up to mission 4.
        for (var mission = 1; mission <= 3; mission++)
        {
            player.Hold("Medal", seconds: 1.7);
            player.Host.Run(1);
            Assert.True(State.IsSkipped(HubVisit.LevelId(mission)));
            Assert.Equal(HubVisit.LevelId(mission + 1), State.LevelId);
            Assert.True(Player.Sees($"Mission {mission + 1}"));
        }

        // A fourth hold, though far longer than needed, is refused because all three skips are in
        // use.
        player.Hold(Pilot.Find<ScoreSummaryButton>(), seconds: 3);
        Assert.True(Player.Sees("No skips left"));
        Assert.Empty(player.Host.Problems);

        player.Restart();
        player.GoToMissions();
        // Counted from 0, a highest index of 3 means that mission 4 is still open after the
        // restart.
        Assert.Equal((3, 3), (State.SkippedLevelCount, Player.Menu.maxValue.Value));
        player.Click("Mission 2");
        player.Click("Play");
        player.WaitForLevel();
        player.Pilot.Launch(angle: 0, power: 50);
        Assert.Equal(GameEnd.Win, player.Pilot.Finish());
        player.Click(Icons.Next.Name);
        player.Host.RunUntil(() => Player.Sees("Skip returned"), timeout: 5);
        // Winning the skipped mission 2 takes it off the count: three less one.
        Assert.Equal(2, State.SkippedLevelCount);

        player.Host.RunUntil(() => !Player.Sees("Skip returned"), timeout: 5);
        player.Click("Next");
        player.WaitFor("Medal");
        Assert.True(Player.Sees("Hold to skip"));
    }

    [Fact]
    public void One_long_hold_of_the_gamepads_button_skips_one_mission_only()
    {
        using var player = Player.AtMissions(HubVisit.EasyCampaign);
        player.Press(GamepadControl.Action3, GamepadControl.Action2);
        Assert.Equal(Scenes.LevelSelect, Player.Scene);

        // Eight seconds would cover four holds of 1.7 seconds, yet only mission 1 is skipped: the
        // button must be let go before it can skip again.
        player.Host.Press(GamepadControl.Action3, seconds: 8);
        Assert.Equal((1, 1), (State.SkippedLevelCount, Player.Menu.index.Value));
    }

    /// <param name="status">What the caption under the medal says before the hold.</param>
    [Theory]
    [InlineData(1, false, false, "Lesson")]
    [InlineData(1, true, true, "Skippable")]
    [InlineData(40, true, false, "Final")]
    public void An_unheard_lesson_and_the_final_mission_are_not_skipped(
        int mission, bool isTaught, bool isSkipped, string status)
    {
        // Missions are numbered from 1 and the list from 0. The two cases of mission 1 differ only
        // in whether aiming has been explained, which alone turns it from a locked lesson into a
        // skippable mission.
        var level = Campaign.Main.Missions[mission - 1];
        using var player = Player.AtMissions(new Campaign(level, HubVisit.EasyCampaign.Missions[0]), () =>
        {
            State.MarkFeatureExplained(ExplainableFeature.Skip);
            State.MarkFeatureExplained(ExplainableFeature.Aiming, isTaught);
        });
        // The lock shows exactly when the mission cannot be skipped.
        Assert.Equal(!isSkipped, Pilot.Find<ScoreSummaryButton>().skipLock.Enabled);
        var caption = Pilot.Find<ScoreSummaryButton>().GetAllInChildren<Label>().Single(label => label.Name == "Caption");
        Assert.Equal(Localization.Translate($"Menu/Missions/Status/{status}"), caption.Text);

        // Two seconds are long enough for a skip, so a mission left unskipped was refused and not
        // held too briefly.
        player.Hold(Pilot.Find<ScoreSummaryButton>(), seconds: 2);
        Assert.Equal(isSkipped, State.IsSkipped(level.Level.id));
    }
}
