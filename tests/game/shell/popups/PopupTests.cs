/*
 * Checks the messages that come up over the mission list: a returned skip, a new rocket and the
 * explanation of skipping. Each test prepares the static State, shows the missions in a headless
 * Player and steps the host until a text is seen or a button can be reached. A button out of reach
 * is the sign that something still covers the page.
 */
namespace Apsis.Game.Tests;

public sealed class PopupTests
{
    /// <summary>
    /// Fifteen golds are the threshold: 14 announce nothing, 15 do, and 15 with the rocket already
    /// marked as explained do not.
    /// </summary>
    [Theory]
    [InlineData(14, false, false)]
    [InlineData(15, false, true)]
    [InlineData(15, true, false)]
    public void A_new_rocket_is_announced_after_a_returned_skip_until_it_has_been_chosen(
        int gold, bool wasChosen, bool isAnnounced)
    {
        using var player = OpenMissionsWithReturnedSkip(gold, wasChosen);
        player.Host.RunUntil(() => Player.Sees("Skip returned"), timeout: 3);
        player.Host.Run(20);
        Assert.False(State.SkipReturned);
        Assert.Equal(isAnnounced, Player.Sees("new rocket"));
        Assert.Equal(isAnnounced, Player.Reachable("Play") is null);
    }

    [Fact]
    public void A_popup_without_a_text_does_not_hold_up_the_next()
    {
        using var player = OpenMissionsWithReturnedSkip(gold: 15, wasChosen: false);
        var sparse = new Language("English", "en");
        // Only the rocket has a text in this language, so the popup for the returned skip has
        // nothing to show. Of the rocket's text, the lines after the first are looked for, and in
        // capitals.
        sparse.Read("sparse.json", """{ "Popup/NewRocket": "One\nTwo\nThree" }""");
        Localization.Load([sparse]);

        player.Host.RunUntil(() => Player.Sees("TWO\nTHREE"), timeout: 3);
        player.Press(Key.Escape);
        player.Host.Run(1);
        Assert.NotNull(Player.Reachable("Play"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_gamepad_pages_through_an_explanation_and_closes_even_an_empty_one(bool hasPages, int turns)
    {
        using var player = Player.AtMissions(HubVisit.EasyCampaign);
        if (!hasPages)
        {
            Pilot.Find<ExplainableFeatureView>().tutorialDataset = new TutorialDataset([]);
        }

        player.Press(GamepadControl.Action3);
        Assert.Equal(hasPages, Player.Sees("Hold <sprite name=\"Gamepad_X\">"));
        // With pages, two presses turn them and must leave the feature unexplained; the press
        // after that closes the explanation. Without pages that closing press is the first one.
        player.Press([.. Enumerable.Repeat(GamepadControl.Action1, turns)]);
        Assert.False(State.HasExplainedFeature(ExplainableFeature.Skip));

        player.Press(GamepadControl.Action1);
        player.Host.Run(2);
        Assert.True(State.HasExplainedFeature(ExplainableFeature.Skip));
        Assert.NotNull(Player.Reachable("Medal"));
    }

    /// <summary>
    /// Two losses on the first level leave the page clear; the third brings the explanation without
    /// any key being pressed.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Skipping_is_explained_unasked_to_a_player_who_keeps_failing(int losses, bool isExplained)
    {
        using var player = new Player(HubVisit.EasyCampaign);
        State.LevelId = HubVisit.LevelId(1);
        Enumerable.Repeat(State.LevelId, losses).ToList().ForEach(State.RecordLoss);
        SceneLoader.Load(Scenes.LevelSelect);
        player.Host.Run(2);
        Assert.Equal(isExplained, Player.Reachable("Explanation/Next") is not null);
    }

    private static Player OpenMissionsWithReturnedSkip(int gold, bool wasChosen)
    {
        var player = new Player(HubVisit.EasyCampaign, () =>
        {
            HubVisit.WinMedals(gold, Medal.Gold);
            State.MarkFeatureExplained(ExplainableFeature.ResearchRocketTypeB, wasChosen);
        });
        // Raised before the scene loads, so that the scene finds the flag on its first frames. The
        // caller owns the player and has to dispose it.
        State.SkipReturned = true;
        SceneLoader.Load(Scenes.LevelSelect);
        player.Host.Step(2);
        return player;
    }
}
