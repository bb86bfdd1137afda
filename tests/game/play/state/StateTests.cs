/*
 * Drives the static State, and SaveData beneath it, through whole runs of the game: progress,
 * records, settings, replays, an upgrade of old saves and scene history. A HeadlessHost must be
 * open before State is used. Tests of persistence give the host the scratch folder, dispose it and
 * open a second on the same folder, so what the second finds has outlived the first. The others
 * need no folder and look at State within one run.
 */
namespace Apsis.Game.Tests;

public sealed class StateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder and the level id are never
    /// shared between cases.
    /// </summary>
    private readonly ScratchFolder folder = new();
    private readonly Guid level = Guid.NewGuid();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Progress_and_settings_survive_a_restart()
    {
        Guid replay;
        var mark = new Mark(BodyType.Moon, 1.5f, new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, -20f, 30f), 4);
        using (new HeadlessHost(folder.Path))
        {
            replay = State.SaveReplay(new Album { context = level, replays = [new Replay { data = [mark] }] });
            State.AddFavorite(replay);
            State.Skip(level, true);
            State.RocketType = Rocket.Type.B;
            State.SetPreference(InputType.Mouse, Options.AimMechanism.Launch, Options.AimPreference.Push);
            State.RecordWin(level, 2.5f, Medal.Silver, 1);
            State.LevelId = level;
        }

        using var host = new HeadlessHost(folder.Path);
        // The level id was set just before the restart but belongs to the run, so it comes back
        // empty, unlike the rest.
        Assert.Equal(Guid.Empty, State.LevelId);
        Assert.Equal([replay], State.Replays);
        Assert.True(State.IsFavorite(replay) && State.IsSkipped(level));
        Assert.Equal(Rocket.Type.B, State.RocketType);
        // The preference is stored as a number under this exact text, so changing the key or the
        // enum's values would lose players' settings. The default of -1 tells a missing key from a
        // stored value.
        Assert.Equal(1, SaveData.GetInt("Mouse Launch Preference Setting", -1));
        Assert.Equal(Options.AimPreference.Pull, State.GetPreference(InputType.Touch, Options.AimMechanism.Launch));
        Assert.Equal((2.5f, Medal.Silver), (State.GetResults(level).score, State.GetResults(level).medal));

        var album = State.LoadReplay(replay)!;
        Assert.Equal(level, album.context);
        Assert.Equal(mark, Assert.Single(Assert.Single(album.replays).data));
        // Euler angles read back from 0 to 360, so the -20 given above appears as 340.
        Assert.Equal(340f, mark.rotation.y, 1e-3f);
        Assert.Contains("<position><x>1</x><y>2</y><z>3</z></position>", SaveData.GetString(replay.ToString(), ""));
    }

    [Fact]
    public void Each_best_is_kept_on_its_own()
    {
        using var host = new HeadlessHost();
        // A win that beats nothing is no record, but it still counts among the four wins below.
        Assert.Equal(NewRecord.None, State.RecordWin(level, 0f, Medal.None, 0));
        var first = State.GetResults(level).firstFinish;
        // Lets time pass, so that the last finish can be later than the first.
        host.Run(1);
        Assert.Equal(NewRecord.Score | NewRecord.Medal, State.RecordWin(level, 3f, Medal.Gold, 0));
        Assert.Equal(NewRecord.None, State.RecordWin(level, 3f, Medal.Gold, 0));
        // Score and medal are worse than before and only the count is better, so the stored result
        // ends up mixing different wins: 3 and Gold from one, 2 collectables from another.
        Assert.Equal(NewRecord.CollectableCount, State.RecordWin(level, 1f, Medal.Bronze, 2));
        State.RecordLoss(level);

        var results = State.GetResults(level);
        Assert.Equal((3f, Medal.Gold, 2), (results.score, results.medal, results.collectableCount));
        Assert.Equal((4, 1), (results.winCount, results.lossCount));
        Assert.Equal(first, results.firstFinish);
        Assert.True(results.lastFinish > first);
    }

    [Fact]
    public void Only_a_real_change_of_a_setting_is_announced()
    {
        using var host = new HeadlessHost();
        List<ToggleSetting> heard = [];
        // Held in a local and kept alive to the end, so that a subscription with only a weak
        // reference could not lose it to the collector.
        Action<ToggleSetting> listener = heard.Add;
        GlobalEventAggregator.GetEvent<ToggleSettingChangedEvent>().Subscribe(listener);

        State.SetSetting(ToggleSetting.Rumble, true);
        State.SetSetting(ToggleSetting.Rumble, true);
        State.SetSetting(ToggleSetting.ShowIntros, false);
        Assert.Equal([ToggleSetting.Rumble, ToggleSetting.ShowIntros], heard);
        GC.KeepAlive(listener);
    }

    /// <summary>
    /// One more replay is saved than the first number says: 99 makes 100, which all stay, while 100
    /// makes 101 and one goes. With 100 favourites the newest is the only one left to take.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1)]
    [InlineData(100, 4, 1)]
    [InlineData(99, 4, 0)]
    [InlineData(100, 100, 1)]
    public void Pruning_takes_the_oldest_replays_that_are_no_favourites(int stored, int favorites, int deleted)
    {
        using var host = new HeadlessHost();
        State.automaticallySaveChanges = false;
        var files = Enumerable.Range(0, stored + 1).Select(_ => State.SaveReplay(new Album())).ToList();
        files[..favorites].ForEach(State.AddFavorite);

        GameOverManager.PruneReplays();
        // The favourites are the oldest files, so the first that may go sits right after them:
        // with 4 favourites, index 4.
        var gone = files.GetRange(favorites, deleted);
        Assert.Equal(files.Except(gone), State.Replays);
        Assert.All(gone, file => Assert.Null(State.LoadReplay(file)));
    }

    [Fact]
    public void The_migration_leaves_a_whole_file_even_if_nothing_is_saved_after_it()
    {
        // The first date is listed an hour before the 10:00 in its replay's key, the second
        // matches its key, and the third has no replay. Hence one additional and one abandoned in
        // the log.
        DateTime shifted = new(2021, 3, 14, 9, 0, 0), exact = new(2021, 3, 15, 18, 42, 7), lost = new(2020, 1, 1);
        using (var first = new HeadlessHost(folder.Path))
        {
            SaveData.SetObject(new SaveVersionUpdater.Directory { files = [shifted, lost, exact] }, "Directory");
            SaveData.SetObject(new Album(), "Replay 03/15/2021 18:42:07");
            SaveData.SetObject(new Album(), "Replay 03/14/2021 10:00:00");
            SaveVersionUpdater.Upgrade0101(100);
            Assert.Contains(first.Logs, entry => entry.Text == "SUCCEEDED IN UPDATING 1 ADDITIONAL, 1 ABANDONED");
            Assert.Empty(first.Problems);
        }

        using var host = new HeadlessHost(folder.Path);
        // The upgrade is the last call before the restart, so it must have stored its own result.
        // The shifted replay carries the listed 9:00, and the later replay now comes first.
        Assert.Equal([exact, shifted], State.Replays.Select(file => State.LoadReplay(file)!.dateTime));
        Assert.False(SaveData.HasKey("Replay 03/15/2021 18:42:07"));
    }

    [Fact]
    public void The_scene_before_the_present_one_is_remembered()
    {
        using var host = new HeadlessHost();
        // The manager has to exist before the first load to witness each change of scene.
        SceneObject.Create("History", new SceneChangeManager());
        foreach (var scene in (string[])["first", "second", "third"])
        {
            SceneLoader.Register(scene, () => []);
            SceneLoader.Load(scene);
            host.Step();
        }

        Assert.True(SceneChangeManager.IsLastScene("second"));
        Assert.False(SceneChangeManager.IsLastScene("third"));
    }
}
