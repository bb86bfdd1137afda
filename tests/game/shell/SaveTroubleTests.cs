/*
 * Provokes trouble in the save folder and checks both the bytes on disk and what the player is
 * told. A test makes progress through State, then blocks, damages or locks one of the files and
 * saves again or starts the game. Assigning State.RocketType is expected to lead to a write by
 * itself, so the order of assignments and obstacles matters. Where a test needs an earlier
 * session, that session has its own host on the same folder and is disposed before the next one
 * begins.
 */
using System.Diagnostics;

namespace Apsis.Game.Tests;

// A folder in a file's place makes the system refuse it even to root, and the system's device that is always full
// stands in for a full disk.
public sealed class SaveTroubleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_failed_save_is_announced_spares_the_file_and_is_made_up_for_by_the_next()
    {
        ApsisGame.Install(Campaign.Main);
        State.RocketType = Rocket.Type.B;
        var saved = File.ReadAllBytes(PathOf("data"));
        var obstacle = System.IO.Directory.CreateDirectory(PathOf("data_temp"));

        // The new data goes to data_temp first, where the folder blocks it, so the save fails
        // before data is touched and the old bytes must survive.
        State.RocketType = Rocket.Type.C;
        host.Run(1);
        Assert.Equal(1f, World.FindNamed("Save warning")?.Require<CanvasGroup>().Alpha);
        Assert.StartsWith("Progress could not be saved: ", Assert.Single(host.Problems));
        Assert.Equal(saved, File.ReadAllBytes(PathOf("data")));

        obstacle.Delete();
        // Nothing has changed since the failure, so this save has to write the rocket that was
        // left over. The check below reads it through a fresh FileSaveSystem, from disk and not
        // from memory.
        State.Save();
        host.Run(10);
        Assert.Null(World.FindNamed("Save warning"));
        Assert.Equal((int)Rocket.Type.C, new FileSaveSystem(host.DataFolder).GetInt("Rocket Type"));
    }

    [Fact]
    public void A_failed_save_names_a_full_disk_and_leaves_nothing_behind()
    {
        ApsisGame.Install(Campaign.Main);
        State.RocketType = Rocket.Type.B;
        var saved = File.ReadAllBytes(PathOf("data"));
        File.CreateSymbolicLink(PathOf("data_temp"), "/dev/full");

        State.RocketType = Rocket.Type.C;
        host.Run(1);

        Assert.True(Player.Sees("Your progress could not be saved: the disk is full."));
        var temporary = new FileInfo(PathOf("data_temp"));
        // A link left behind counts as a leftover too, whatever Exists says about its target.
        Assert.False(temporary.Exists || temporary.LinkTarget is not null);
        Assert.Equal(saved, File.ReadAllBytes(PathOf("data")));
    }

    [Theory]
    [InlineData("data missing", "Progress restored from the backup", false)]
    [InlineData("data damaged", "Progress restored from the backup", true)]
    [InlineData("both damaged", "Your save files are damaged", true)]
    public void A_save_that_had_to_be_mended_says_so_until_the_player_closes_it(
        string trouble, string title, bool showsCopies)
    {
        using (new HeadlessHost(host.DataFolder))
        {
            // Two writes are needed: the second puts C in data and leaves B in data_backup. That
            // is why a restored save gives B, and why A, the starting rocket, appears only when
            // both files are damaged.
            State.RocketType = Rocket.Type.B;
            State.RocketType = Rocket.Type.C;
        }

        File.Delete(PathOf("data"));
        if (trouble != "data missing")
        {
            File.WriteAllText(PathOf("data"), "{");
        }

        if (trouble == "both damaged")
        {
            File.WriteAllText(PathOf("data_backup"), "");
        }

        using var again = new HeadlessHost(host.DataFolder) { ExpectsExceptions = true };
        ApsisGame.Start();
        again.Run(3);

        Assert.True(Player.Sees(title));
        // The folder is named only if a damaged file was found; a missing one leaves no copy to
        // point to.
        Assert.Equal(showsCopies, Player.Sees(host.DataFolder));
        Assert.Equal(trouble == "both damaged" ? Rocket.Type.A : Rocket.Type.B, State.RocketType);
        again.Click(World.FindAll<Label>().Single(label => label.Text == "OK").Transform.Position.XY);
        again.Run(1);
        Assert.False(Player.Sees(title));
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_folder_waits_until_the_first_is_gone()
    {
        using (new HeadlessHost(host.DataFolder))
        {
            State.RocketType = Rocket.Type.B;
        }

        var saved = File.ReadAllBytes(PathOf("data"));
        // The first copy waits its turn, as the last host may let go of the lock a moment after it is disposed.
        using var first = Process.Start("flock", ["--wait", "30", "--close", PathOf("lock"), "sleep", "60"])!;
        var clock = Stopwatch.StartNew();
        // A probe that exits with 0 got the lock itself, so the first copy does not hold it yet;
        // the probe lets go at once and the loop tries again. The loop ends when a probe is
        // refused.
        while (Process.Start("flock", ["--nonblock", PathOf("lock"), "true"]) is var probe && probe.WaitForExit(5000)
            && probe.ExitCode == 0)
        {
            Assert.False(first.HasExited || clock.Elapsed > TimeSpan.FromSeconds(30), "The first copy took no lock.");
            Thread.Sleep(20);
        }

        using var second = new HeadlessHost(host.DataFolder) { ExpectsExceptions = true };
        ApsisGame.Start();
        second.Run(1);
        Assert.True(Player.Sees("Apsis is already running"));
        Assert.True(Player.Sees(host.DataFolder));
        // The second copy must not write while the other holds the lock.
        Assert.Equal(saved, File.ReadAllBytes(PathOf("data")));

        // Killed, it holds nothing any more.
        first.Kill(entireProcessTree: true);
        first.WaitForExit();
        second.Click(World.FindAll<Label>().Single(label => label.Text == "Try again").Transform.Position.XY);
        second.Run(1);
        Assert.NotEqual(nameof(SaveTrouble), SceneLoader.ActiveScene.Name);
        Assert.Equal(Rocket.Type.B, State.RocketType);
    }

    [Fact]
    public void An_unreadable_save_holds_the_game_back_until_it_can_be_read()
    {
        var obstacle = System.IO.Directory.CreateDirectory(PathOf("data"));
        ApsisGame.Start();
        host.Run(1);
        Assert.Contains(World.FindAll<Label>(), label => label.Text == "Your progress cannot be read");
        // GetFiles leaves out folders, so only the lock may be listed: no new save was begun
        // beside the one that could not be read.
        Assert.Equal([PathOf("lock")], System.IO.Directory.GetFiles(host.DataFolder));

        obstacle.Delete();
        host.Click(World.FindAll<Label>().Single(label => label.Text == "Try again").Transform.Position.XY);
        host.Run(1);
        Assert.NotEqual(nameof(SaveTrouble), SceneLoader.ActiveScene.Name);
        // Only the first attempt fails; trying again after the obstacle is gone must add no
        // problem.
        Assert.Single(host.Problems);
    }

    private string PathOf(string name) => Path.Combine(host.DataFolder, name);
}
