/*
 * Drives the hub's replay list through a simulated player: when the way in exists, which icons an
 * entry shows, how taps, holds and star clicks differ, and how a held stick walks the list. Except
 * where no replay may exist, a test goes through Visit, which seeds State, opens the list and
 * waits for an entry. xUnit builds a new instance for each test and calls Dispose afterwards, so
 * each test has to assign player itself.
 */
namespace Apsis.Game.Tests;

public sealed class ReplayBrowserTests : IDisposable
{
    private Player player = null!;

    /// <summary>
    /// Searches the scene at each access, so it has to be read after Visit has opened the list.
    /// </summary>
    private static ReplayButton Entry => World.Find<ReplayButton>()!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void Without_a_replay_there_is_no_way_in()
    {
        player = HubVisit.Begin();

        // Visit can't be used here, since it clicks the very button that must be absent. Finding
        // Warehouse first proves that the hub is open, so the null below isn't just an unloaded
        // menu.
        Assert.NotNull(Player.Reachable("Menu/Hub/Warehouse"));
        Assert.Null(Player.Reachable("Menu/Hub/Replays"));
    }

    [Fact]
    public void An_entry_names_a_probe_or_objective_only_where_it_changes()
    {
        // The first flight gives Lander, Scan, Moon. The second repeats it and adds nothing. The
        // third keeps the lander and adds Land, Mars. The fourth adds Probe and Jupiter but no
        // second Land, because the obsolete land value counts as the same objective.
        Visit(() => HubVisit.StoreReplay(
            1,
            Flight(Probe.Type.Lander, (BodyType.Moon, (int)ObjectiveType.Scan)),
            Flight(Probe.Type.Lander, (BodyType.Moon, (int)ObjectiveType.Scan)),
            Flight(Probe.Type.Lander, (BodyType.Mars, Constants.ObsoleteObjectiveTypeLand)),
            Flight(Probe.Type.Probe, (BodyType.Jupiter, (int)ObjectiveType.Land))));

        Assert.Equal(
            [Icons.Lander, Icons.Scan, Icons.Moon, Icons.Land, Icons.Mars, Icons.Probe, Icons.Jupiter],
            Entry.instanceParent.SceneObject.GetAllInChildren<Image>().Select(image => image.Sprite));
    }

    /// <summary>
    /// A dead zone lies between tap and long hold: 0.4 plays, 0.6 does nothing, and 4.0 marks
    /// without playing.
    /// </summary>
    [Theory]
    [InlineData(0.4, true, false)]
    [InlineData(0.6, false, false)]
    [InlineData(4.0, false, true)]
    public void A_tap_plays_and_only_a_long_hold_marks(double seconds, bool plays, bool marks)
    {
        Visit(() => HubVisit.StoreReplay());

        player.Hold(Entry, seconds);

        Assert.Equal((plays, marks), (State.ShowReplay, State.IsFavorite(State.Replays[0])));
    }

    [Fact]
    public void A_click_on_the_star_marks_the_replay_and_a_second_unmarks_it_without_playing()
    {
        Visit(() => HubVisit.StoreReplay());
        // The clickable button is taken from the star's parent, not from the star itself.
        var star = Entry.star.Transform.Parent!.Require<PressButton>();

        player.Click(star);
        Assert.True(State.IsFavorite(State.Replays[0]));
        player.Click(star);

        Assert.False(State.IsFavorite(State.Replays[0]) || State.ShowReplay);
    }

    [Fact]
    public void An_unreadable_replay_keeps_its_mark()
    {
        Visit(() =>
        {
            // The order matters: the replay is marked while its data exists, then the data is
            // deleted under the file's key, so the list opens on a favorite that it can't read.
            var file = HubVisit.StoreReplay();
            State.AddFavorite(file);
            SaveData.DeleteKey(file.ToString());
        });

        Assert.True(Entry.star.IsActive);
        Assert.Equal(1, State.FavoriteCount);
    }

    [Fact]
    public void A_held_direction_walks_a_long_list_and_keeps_the_entry_in_view()
    {
        Visit(() => Enumerable.Range(0, 30).ToList().ForEach(_ => HubVisit.StoreReplay()));
        var navigation = World.Find<ReplayMenuGamepadInputManager>()!;

        // The stick is set once and never released, so reaching entry 29 depends on the held
        // direction repeating.
        InputFeed.SetLeftStick(player.Host.AttachGamepad(), Vector2.Down);
        for (var expected = 0; expected < 30; expected++)
        {
            player.Host.RunUntil(() => navigation.index.Value == expected, timeout: 0.3);
            var entry = navigation.scrollView.Content.GetChild(expected);
            // Tests the entry's centre, so an entry cut off at its edge still counts as in view.
            Assert.True(navigation.scrollView.Viewport.ContainsScreenPoint(Pilot.CenterOf(entry)), $"entry {expected}");
        }
    }

    /// <summary>
    /// The opening mark carries the probe type in the argument where later marks carry their
    /// objective. Objectives are passed as int so that the obsolete constant fits too.
    /// </summary>
    private static Replay Flight(Probe.Type probe, params (BodyType Body, int Objective)[] encounters) => new()
    {
        data =
        [
            new Mark(BodyType.Probe, 0f, default, Quaternion.Identity, (int)probe),
            .. encounters.Select(met => new Mark(met.Body, 0f, default, Quaternion.Identity, met.Objective)),
        ],
    };

    private void Visit(Action prepare)
    {
        // Joined delegates run in order: prepare first, then the mark that the replay menu has
        // been explained.
        player = HubVisit.Begin(prepare + (() => State.MarkFeatureExplained(ExplainableFeature.ReplayMenu)));
        player.Click("Menu/Hub/Replays");
        player.WaitFor("Replay");
    }
}
