/*
 * Checks what follows the end of a flight: the results card, what State records and which scene
 * comes next. Most tests fly a real mission through a Pilot and wait for the card, while two call
 * Show on the card directly to choose the score, target and awards themselves. The card fills in
 * over time, so the host has to run for some seconds before its contents are checked.
 */
namespace Apsis.Game.Tests;

public sealed class GameOverTests
{
    [Fact]
    public void Aborting_after_a_win_plays_on_and_records_only_the_final_result()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes);
        pilot.FlyBy();
        Assert.Equal(GameEnd.Win, pilot.Finish());
        // The abort comes after the win but before the results, so it takes the win back: End
        // returns to None and play goes on.
        pilot.Abort();
        pilot.Host.Run(5);
        Assert.Equal(GameEnd.None, pilot.End);
        Assert.False(pilot.IsShowingResults);
        // A win is recorded with the results, not when it is reached. The count is therefore 0
        // here and 1, not 2, after the second fly-by.
        Assert.Equal(0, State.GetResults(State.LevelId).winCount);

        pilot.FlyBy();
        pilot.WaitForResults();
        Assert.Equal(1, State.GetResults(State.LevelId).winCount);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// Escape leaves the results for the missions, but not the moment the card comes up: that press was meant for the
    /// flight, and the card would go before it was read.
    /// </summary>
    [Fact]
    public void Escape_leaves_the_results_only_once_they_have_been_seen()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.FlyBy();
        pilot.WaitForResults();

        // While the score is still counting up to its medal, as a player pressed it in the window.
        pilot.Host.Run(1.2);
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(0.5);
        Assert.True(pilot.IsShowingResults);
        Assert.Equal(Scenes.Level, SceneLoader.ActiveScene.Name);

        pilot.Host.Run(1);

        pilot.Host.Press(Key.Escape);
        pilot.Host.RunUntil(() => SceneLoader.ActiveScene.Name == Scenes.LevelSelect, timeout: 10, "the missions");
    }

    [Fact]
    public void The_results_count_up_to_the_score_and_return_a_skip()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: """ "stars": [[0, 9]] """);
        // The level is marked as skipped before it is won, so that the win has a skip to hand
        // back.
        State.Skip(State.LevelId, true);
        pilot.FlyBy();
        pilot.WaitForResults();
        var panel = Pilot.Find<GameOverView>();
        // No medal is lit when the card opens, so those found after the run were lit by the count.
        Assert.DoesNotContain(panel.medals.Values, medal => medal.ActiveSelf);

        pilot.Host.Run(10);
        Assert.Equal($"{pilot.Level.score.Value:0.00}kb", panel.scoreText.content.Value);
        // More than one medal may be lit, so the highest one is compared with the medal earned.
        Assert.Equal(
            pilot.Level.medal.Value, panel.medals.Where(medal => medal.Value.ActiveSelf).Max(medal => medal.Key));
        Assert.Single(panel.stars, star => star.ActiveSelf);
        Assert.All(panel.newRecordLabels.Values, label => Assert.True(label.ActiveSelf));
        Assert.True(State.SkipReturned && !State.IsSkipped(State.LevelId));
    }

    [Fact]
    public void A_second_and_lesser_win_keeps_none_of_the_earlier_awards()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var panel = Pilot.Find<GameOverView>();
        panel.Show(GameEnd.Win, score: 3f, scoreTarget: 1f, Medal.Gold, 1, NewRecord.Score, ScoreType.Data, false);
        pilot.Host.Run(7);
        Assert.Equal(5, Awards().Count());

        // The same card is shown again without being reset by the test. This win brings no star
        // and no record, so anything lit besides bronze would be left over from the first.
        panel.Show(GameEnd.Win, score: 1f, scoreTarget: 1f, Medal.Bronze, 0, NewRecord.None, ScoreType.Data, false);
        pilot.Host.Run(7);
        Assert.Equal([panel.medals[Medal.Bronze]], Awards());

        // The query runs afresh on each call, so it reads what is lit at that moment.
        IEnumerable<SceneObject> Awards() =>
            panel.medals.Values.Concat(panel.stars).Concat(panel.newRecordLabels.Values).Where(each => each.ActiveSelf);
    }

    [Fact]
    public void A_score_without_a_target_is_shown_at_once()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var panel = Pilot.Find<GameOverView>();
        panel.Show(GameEnd.Win, score: 3f, scoreTarget: 0f, Medal.None, 1, NewRecord.None, ScoreType.Data, false);
        pilot.Host.Run(3);
        // The expected text is formatted rather than written out, so that it follows the current
        // culture's decimal separator.
        Assert.Equal($"{3f:0.00}kb", panel.scoreText.content.Value);
        Assert.True(panel.stars[0].ActiveSelf);
    }

    [Theory]
    [InlineData(99, PressButtonState.Enabled)]
    [InlineData(100, PressButtonState.Disabled)]
    public void A_replay_is_offered_only_if_there_was_room_to_keep_it(int favorites, PressButtonState expected)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        State.automaticallySaveChanges = false;
        for (var i = 0; i < favorites; i++)
        {
            State.AddFavorite(State.SaveReplay(new Album()));
        }

        pilot.FlyBy();
        pilot.WaitForResults();
        Assert.Equal(expected, Pilot.Find<GameOverView>().replayButton.buttonState.Value);
        // Both cases end at the limit: 99 favorites and this flight's replay make 100, while 100
        // favorites leave no room for it.
        Assert.Equal(Constants.MaxReplayCount, State.ReplayCount);
    }

    [Fact]
    public void An_unknown_level_is_reported_and_left_for_the_menu()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        SceneLoader.Register(Scenes.LevelSelect, () => []);
        // The new id is kept as well as set, because the reported problem must name it.
        var unknown = State.LevelId = Guid.NewGuid();
        SceneLoader.Load(Scenes.Level);
        pilot.Host.Step(3);
        Assert.Equal(Scenes.LevelSelect, SceneLoader.ActiveScene.Name);
        Assert.Equal([$"There is no level {unknown}."], pilot.Host.Problems);
    }
}
