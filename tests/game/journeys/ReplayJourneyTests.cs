/*
 * Plays whole visits to the hub to check the replay browser: what it lists, how a replay is left,
 * and what survives when old replays are dropped. Each test gets a player from HubVisit.Begin,
 * drives the game by clicks, holds and keys, and then reads the result from the static State and
 * from the objects in the scene. State outlives a scene change but scene objects do not, so
 * entries and managers are looked up again after each change. Waits for a scene or a control stand
 * between steps, as input sent earlier would reach the wrong screen.
 */
namespace Apsis.Game.Tests;

public sealed class ReplayJourneyTests
{
    /// <summary>
    /// Searches the scene again at each read, so the list follows the browser as it fills and is
    /// not held across a scene change.
    /// </summary>
    private static List<ReplayButton> Entries => World.FindAll<ReplayButton>();

    [Fact]
    public void Won_flights_are_listed_newest_first_and_play_again()
    {
        using var player = HubVisit.Begin();
        player.WinNextMission();
        player.ReturnToCampus();
        player.WinNextMission();
        player.ReturnToCampus();

        player.Click("Menu/Hub/Replays");
        player.DismissExplanation();
        player.WaitFor("Replay");
        Assert.Collection(
            Entries,
            entry => Assert.Contains(LocalizationHelpers.GetMissionName(2), entry.nameLabel.content.Text),
            entry => Assert.Contains(LocalizationHelpers.GetMissionName(1), entry.nameLabel.content.Text));

        // Entries run newest first while State.Replays runs oldest first, so the second of two
        // entries, the win of mission 1, is State.Replays[0].
        player.Click(Entries[1]);
        player.WaitForScene(Scenes.Level);
        Assert.Equal(State.Replays[0], State.ReplayId);
        Assert.Contains(BodyType.Moon, Pilot.Find<ReplayManager>().bodyTypesInClip);

        // Back in the browser, and from there on to a mission rather than into the replay again.
        player.Press(Key.Escape);
        player.WaitForScene(Scenes.Hub);
        player.WaitFor("Replay");
        player.Press(Key.Escape);
        player.WinNextMission();
        Assert.Empty(player.Host.Problems);
    }

    [Fact]
    public void The_replay_of_a_win_goes_back_to_its_results_and_the_win_stays_recorded_once()
    {
        using var player = HubVisit.Begin();
        player.WinNextMission();
        var level = State.LevelId;
        // Lets the results finish appearing before they are noted, as the text taken next is the
        // measure for both rounds below. The check for Gold proves that the note is not of an
        // empty panel.
        player.Host.Run(8);
        var shown = Awards();
        Assert.Contains(Medal.Gold.ToString(), shown);

        // A second round shows that coming back from a replay leaves the results fit to start it
        // once more.
        for (var round = 0; round < 2; round++)
        {
            // The whole trip into the replay and back runs inside the callback, so a save written
            // at any step of it fails the test.
            Assert.False(player.WritesSave(() =>
            {
                player.Click(Icons.Replay.Name);
                // A filled list of bodies is the sign that the clip is loaded; Escape waits for it
                // so that the replay is what it closes.
                player.Host.RunUntil(() => Pilot.Find<ReplayManager>().bodyTypesInClip.Count > 0, 30);
                player.Press(Key.Escape);
                player.WaitFor(Icons.Next.Name);
            }));
            Assert.Equal(Scenes.Level, Player.Scene);
            Assert.Equal(shown, Awards());
            // Effects started by the replay must not play on over the results; music alone may.
            Assert.DoesNotContain(World.FindAll<AudioSource>(), sound => sound.IsPlaying && !IsMusic(sound.Clip));
            Assert.Equal(1, State.GetResults(level).winCount);
            Assert.Equal(1, State.ReplayCount);
            Assert.Null(State.ReplayId);
        }

        // From there the results lead on as they did: to the mission again, which records a win of its own, or on.
        player.Click(Icons.Restart.Name);
        player.WaitForLevel();
        player.Pilot.Launch(angle: 0, power: 50);
        player.Pilot.WaitForResults();
        // One win from the first flight and one from this one; the two replays in between added
        // none.
        Assert.Equal(2, State.GetResults(level).winCount);
        player.LeaveResults();
        // The index counts from 0, so 1 is the second mission.
        Assert.Equal(1, Player.Menu.index.Value);
        Assert.Empty(player.Host.Problems);

        // The level's music starts again with its opening flourish, as on any return to a level.
        static bool IsMusic(AudioClip? clip) => clip == Music.LevelStart || Music.Songs.Contains(clip!);

        // Joins the score, the medals and record labels that are showing, and the replay button's
        // state into one string, so that a single comparison covers the panel and a failure shows
        // both versions in full.
        static string Awards()
        {
            var panel = Pilot.Find<GameOverView>();
            var medals = panel.medals.Where(medal => medal.Value.ActiveSelf).Select(medal => medal.Key.ToString());
            var labels = panel.newRecordLabels.Where(label => label.Value.ActiveSelf).Select(label => $"{label.Key}");
            var replay = panel.replayButton.buttonState.Value;
            return string.Join(' ', [panel.scoreText.content.Value, .. medals, .. labels, $"{replay}"]);
        }
    }

    [Fact]
    public void A_favourite_survives_a_restart_and_the_pruning_of_old_replays()
    {
        List<Guid> stored = [];
        using var player = HubVisit.Begin(() =>
        {
            State.MarkFeatureExplained(ExplainableFeature.ReplayMenu);
            // Fills the store exactly to its limit, oldest first, so that a single further win
            // must push one replay out.
            stored.AddRange(Enumerable.Range(0, Constants.MaxReplayCount).Select(_ => HubVisit.StoreReplay()));
        });
        player.Click("Menu/Hub/Replays");
        player.Host.RunUntil(() => Entries.Count == stored.Count);
        // The pointer has to be over the list for the scroll to move it; the large distance runs
        // it to its end, where the oldest replay is.
        player.Host.MoveMouse(Screen.Size / 2f);
        InputFeed.Scroll(Vector2.Down * 1000f);
        player.Host.Run(2);

        // The last entry is the oldest, stored[0], which would be the first to go. The long hold
        // makes it a favourite.
        player.Hold(Entries[^1], seconds: 1.6);
        player.Restart();
        player.EnterCampus();
        player.WinNextMission();

        Assert.Equal(Constants.MaxReplayCount, State.ReplayCount);
        // The win dropped stored[1], the oldest that is no favourite, so stored[0] is now followed
        // by stored[2].
        Assert.Equal([stored[0], stored[2]], State.Replays[..2]);
    }

    [Fact]
    public void A_cutscene_that_was_seen_can_be_watched_again()
    {
        using var player = HubVisit.Begin(() =>
        {
            State.MarkFeatureExplained(ExplainableFeature.ReplayMenu);
            HubVisit.StoreReplay();
        });
        player.Click("Menu/Hub/Replays");
        player.WaitFor("Cutscene");
        Assert.Equal([CutsceneType.Intro], World.FindAll<CutsceneButton>().Select(entry => entry.cutsceneType));

        player.Click("Cutscene");
        player.WaitForScene(Scenes.Cutscene);
        Assert.Equal(CutsceneType.Intro, State.Cutscene);
        // No key is pressed here: the cutscene has to run out and lead back to the hub by itself.
        player.Host.RunUntil(() => Player.Scene == Scenes.Hub);
        Assert.NotNull(player.WaitFor("Menu/Hub/Missions"));
    }
}
