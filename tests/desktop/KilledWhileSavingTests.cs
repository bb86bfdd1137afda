/*
 * Kills a saving game at random moments and reads its data folder from the test's own process, to
 * see that a kill loses no reported save and tears none. Each round waits for a reported
 * generation, kills, checks the main data and then the backup, and restarts the game for the next
 * round.
 */
using Apsis.Framework;

namespace Apsis.Desktop.Tests;

public sealed class KilledWhileSavingTests
{
    /// <summary>Set APSIS_KILLS for a longer trial.</summary>
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("APSIS_KILLS"), out var kills) ? kills : 5;

    [Fact]
    public void Every_restart_finds_the_last_save_or_the_one_that_was_under_way_and_a_whole_backup()
    {
        using var game = new GameProcess(typeof(SavingScene));
        for (var i = 0; i < Kills; i++)
        {
            game.WaitForOutput("saved ");
            Thread.Sleep(Random.Shared.Next(30));
            game.Kill();

            // The last number printed is a finished save, but the next may have reached the disk
            // before it could be reported: after "saved 7", both 7 and 8 pass.
            var reported = int.Parse(game.Output.Split("saved ")[^1]);
            var store = new FileSaveSystem(game.DataFolder);
            Assert.InRange(store.GetInt("Generation"), reported, reported + 1);
            // The record is worked out anew from the generation just read, so data mixed from two
            // saves fails even when its number is in range.
            Assert.Equal(SavingScene.RecordOf(store.GetInt("Generation")), store.GetString("Record"));
            Assert.False(File.Exists(Path.Combine(game.DataFolder, "data_corrupted")));
            AssertWholeBackup(game.DataFolder, reported);
            game.Restart();
        }
    }

    /// <summary>The backup, read on its own, is the save before the last or the last; the first has none.</summary>
    private static void AssertWholeBackup(string folder, int reported)
    {
        if (reported < 2 && !File.Exists(Path.Combine(folder, "data_backup")))
        {
            return;
        }

        var alone = Directory.CreateTempSubdirectory("apsis-backup-");
        try
        {
            // Under the main file's name in an otherwise empty folder, the backup has no other
            // copy to hide behind.
            File.Copy(Path.Combine(folder, "data_backup"), Path.Combine(alone.FullName, "data"));
            var backup = new FileSaveSystem(alone.FullName);
            Assert.InRange(backup.GetInt("Generation"), reported - 1, reported);
            Assert.Equal(SavingScene.RecordOf(backup.GetInt("Generation")), backup.GetString("Record"));
            Assert.Equal(SaveRecovery.None, backup.Recovery);
        }
        finally
        {
            alone.Delete(recursive: true);
        }
    }
}
