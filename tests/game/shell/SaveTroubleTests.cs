namespace Apsis.Game.Tests;

// A folder in a file's place makes the system refuse it even to root.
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

        State.RocketType = Rocket.Type.C;
        host.Run(1);
        Assert.Equal(1f, World.FindNamed("Save warning")?.Require<CanvasGroup>().Alpha);
        Assert.StartsWith("Progress could not be saved: ", Assert.Single(host.Problems));
        Assert.Equal(saved, File.ReadAllBytes(PathOf("data")));

        obstacle.Delete();
        State.Save();
        host.Run(10);
        Assert.Null(World.FindNamed("Save warning"));
        Assert.Equal((int)Rocket.Type.C, new FileSaveSystem(host.DataFolder).GetInt("Rocket Type"));
    }

    [Fact]
    public void An_unreadable_save_holds_the_game_back_until_it_can_be_read()
    {
        var obstacle = System.IO.Directory.CreateDirectory(PathOf("data"));
        ApsisGame.Start();
        host.Run(1);
        Assert.Contains(World.FindAll<Label>(), label => label.Text == "Your progress cannot be read");
        Assert.Empty(System.IO.Directory.GetFiles(host.DataFolder));

        obstacle.Delete();
        host.Click(World.FindAll<Label>().Single(label => label.Text == "Try again").Transform.Position.XY);
        host.Run(1);
        Assert.NotEqual(nameof(SaveTrouble), SceneLoader.ActiveScene.Name);
        Assert.Single(host.Problems);
    }

    private string PathOf(string name) => Path.Combine(host.DataFolder, name);
}
