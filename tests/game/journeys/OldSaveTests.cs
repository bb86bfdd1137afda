/*
 * Starts the game on data that is old, or damaged, or whose migration fails. The old save is
 * written by a host of its own into the player's folder while no game runs, and the next start has
 * to migrate it. A further start shows that this happened only once. The failure is tested on the
 * version manager alone, without the rest of the game.
 */
namespace Apsis.Game.Tests;

public sealed class OldSaveTests
{
    /// <summary>
    /// Must match the date in the key under which WriteOldSave files the replay.
    /// </summary>
    private static readonly DateTime Recorded = new(2021, 3, 15, 18, 42, 7);

    [Fact]
    public void Replays_that_were_filed_by_date_are_migrated_once_and_listed()
    {
        using var player = new Player(HubVisit.EasyCampaign);
        player.Restart(meanwhile: WriteOldSave);
        player.EnterCampus();
        player.Click("Menu/Hub/Replays");
        player.Host.Run(1);
        Assert.True(Player.Sees("2021"));
        Assert.Empty(player.Host.Problems);

        player.Restart();
        player.WaitForScene(Scenes.Title);
        // The old album was stored with only its context set, so this date has to come from how it
        // was filed.
        Assert.Equal(Recorded, State.LoadReplay(Assert.Single(State.Replays))!.dateTime);
        Assert.DoesNotContain(player.Host.Logs, entry => entry.Text.Contains("UPDATING"));
    }

    [Fact]
    public void A_failed_migration_is_not_stamped_and_leaves_saving_on()
    {
        using var host = new HeadlessHost { ExpectsExceptions = true };
        // Throwing from the log handler breaks the migration off at the message that announces it.
        Log.MessageLogged += entry =>
        {
            if (entry.Text.StartsWith("UPDATING", StringComparison.Ordinal))
            {
                throw new InvalidOperationException("The migration breaks off.");
            }
        };
        host.Load(new SceneObject("Version", new VersionManager().As(out var version)));

        Assert.True(version.VersionCheckComplete);
        Assert.True(State.automaticallySaveChanges);
        Assert.Equal(0, State.SerializedVersion);
    }

    [Fact]
    public void A_damaged_file_starts_from_its_backup()
    {
        using var player = Player.AtMissions(HubVisit.EasyCampaign, () => HubVisit.WinMedals(3, Medal.Silver));
        player.Restart(expectsExceptions: true, meanwhile: folder =>
        {
            var path = Path.Combine(folder, "data");
            // Keeps the first 40 bytes, which cuts the file off partway. A file shorter than that
            // would throw here.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
        });

        player.GoToMissions();
        // Indices count from 0, so 3 is the fourth mission, next after the three wins that the
        // backup kept.
        Assert.Equal(3, Player.Menu.index.Value);
        Assert.Contains(player.Host.Problems, text => text.Contains("recovered save from backup"));
    }

    private static void WriteOldSave(string folder)
    {
        using var earlier = new HeadlessHost(folder);
        // Clears what the player's first run left in the folder, including its newer version
        // number.
        SaveData.DeleteAll();
        SaveData.SetInt("Serialized Version", 100);
        SaveData.SetBool("Has Explained Intro", true);
        SaveData.SetObject(new SaveVersionUpdater.Directory { files = [Recorded] }, "Directory");
        SaveData.SetObject(new Album { context = HubVisit.LevelId(1) }, "Replay 03/15/2021 18:42:07");
        SaveData.Save();
    }
}
