namespace Apsis.Benchmarks;

/// <summary>
/// The whole game on the desktop host, with a <see cref="Veteran"/>'s save file. Its frames follow each other without a
/// pause, each counting as a sixtieth of a second.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>For which a player in a hurry sees each screen on the way to a mission.</summary>
    private const int FramesInPassing = 120;

    private readonly ScratchFolder folder = new();
    private readonly DesktopHost host;

    public WindowedGame()
    {
        Veteran.WriteSave(folder.Path);
        host = new DesktopHost(new LaunchOptions { DataFolder = folder.Path, Window = Size });
        Log.MessageLogged += static entry => Trace.Assert(entry.Exception is null, entry.Text);
        ApsisGame.Start();
        Step(FramesInPassing);
    }

    public static Resolution Size => new(1280, 720);

    public void Step() => host.Step(FrameTime);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Loads a scene and shows its first frame.</summary>
    public void Open(string scene)
    {
        SceneLoader.Load(scene);
        Step();
        Trace.Assert(SceneLoader.ActiveScene.Name == scene, $"{scene} did not open.");
    }

    /// <summary>Opens a scene and hurries to its end in the longest frames that count in full.</summary>
    public void SitThrough(string scene, double atMostSeconds)
    {
        Open(scene);
        var (opened, deadline) = (SceneLoader.ActiveScene, Time.RealNow + atMostSeconds);
        while (SceneLoader.ActiveScene == opened && Time.RealNow < deadline)
        {
            host.Step(Time.LongestFrame);
        }
    }

    /// <summary>Goes the way of every player from the title to the choice of a mission.</summary>
    public void PassThroughMenus()
    {
        foreach (var menu in (string[])[Scenes.Hub, Scenes.LevelSelect])
        {
            Open(menu);
            Step(FramesInPassing);
        }
    }

    /// <inheritdoc cref="Open(string)"/>
    public void Open(Mission mission)
    {
        State.LevelId = mission.Level.id;
        Open(Scenes.Level);
    }

    /// <summary>Opens the first mission of a campaign of one's own, in place of the game's.</summary>
    public void Open(Campaign campaign)
    {
        SceneLoader.Register(Scenes.Level, () => new LevelScene(campaign, 0).Build());
        Open(campaign.Missions[0]);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }
}
