/*
 * Checks the developer's tools: the keys, the screenshots, the path predictor and the console's
 * fast forward. Tests that need a level get a host from OpenLevel with a campaign of one mission
 * already running, and dispose it themselves. Outcomes are read from the live level, the files in
 * the data folder and the host's list of problems.
 */
namespace Apsis.Game.Tests;

public sealed class DeveloperToolsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_keys_work_only_in_developer_mode(bool isDeveloper)
    {
        using var host = OpenLevel(isDeveloper);
        var level = World.Find<GameStateManager>()!;

        // Each check expects the effect exactly when isDeveloper is true, so the same keys also
        // prove that nothing happens for a player. The effects stay on as the keys go by in one
        // session.
        host.Press(Key.RightBracket);
        Assert.Equal(isDeveloper, !level.gameCamera.IsTracking(level.home));
        host.Press(Key.G);
        Assert.Equal(isDeveloper, Player.Reachable("Erase save") is not null);
        host.Press(Key.F10);
        Assert.Equal(isDeveloper, System.IO.Directory.GetFiles(host.DataFolder, "*.png").Length == 1);
        host.Press(Key.P);
        Assert.Equal(isDeveloper, TimeHelper.Paused);
    }

    [Fact]
    public void Screenshots_are_reported_once_every_file_is_in_its_folder()
    {
        // A fixed start time makes the file names below predictable.
        using var host = new HeadlessHost { StartedAt = new DateTime(2016, 3, 5, 14, 7, 9) };
        var folder = Path.Combine(host.DataFolder, "shots");
        var camera = new TakeScreenshotScript
        {
            useApplicationPath = false,
            path = folder,
            takeMultiResolution = true,
            resolutions = new() { resolutions = [new("5\" phone", new Resolution(1920, 108))] },
        };
        List<string>? written = null;
        // The folder is listed inside the handler, so a file written after the report would be
        // missing from the list.
        camera.OnScreenshotFinished += () => written =
            [.. System.IO.Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()];
        host.Load(new SceneObject("Camera", camera));

        host.Press(Key.F10);
        // While the shot is taken, the 1920 by 108 asked for shows as 54 by 960: halved and turned
        // on its side. The usual size has to be back at the end.
        Assert.Equal(new Resolution(54, 960), host.Display.Size);
        host.RunUntil(() => written is not null);

        var main = Path.Combine(folder, "Apsis 2016-03-05-14-07-09");
        // The quotation mark in the resolution's name is dropped from the file name.
        Assert.Equal(new[] { main + ".png", Path.Combine(main, "5 phone.png") }.Order(), written);
        Assert.Equal(new Resolution(1280, 720), host.Display.Size);
    }

    [Theory]
    [InlineData(90, 5)]
    [InlineData(0, 0)]
    public void The_path_predictor_flies_each_aim_once_and_never_ends_the_level(int increment, int flights)
    {
        using var host = OpenLevel(isDeveloper: true);
        var level = World.Find<GameStateManager>()!;
        var predictor = new PathPredictor
        {
            gameStateManager = level,
            objectManager = level.objectManager,
            simulationHelper = level.simulationHelper,
            aimRange = new IntRange(-180, 180),
            increment = increment,
            power = 50,
        };
        SceneObject.Create("Predictor", predictor);

        host.Run(8);

        Assert.Equal(flights, predictor.Results.Count);
        // Of the five aims only one scores, and the next check makes sure that this win is not
        // recorded as the player's.
        Assert.Equal(Math.Min(flights, 1), predictor.Results.Values.Count(result => result.score > 0f));
        Assert.Equal(0, State.GetResults(State.LevelId).winCount);
        Assert.Equal(increment == 0, host.Problems.Any());
    }

    [Theory]
    [InlineData("ff 249999", "Cannot fast forward by 249999: it would take ")]
    [InlineData("ff 100000", "Cannot fast forward by 100000: it would take ")]
    [InlineData("ff 20", "Fast forward to: ")]
    public void The_console_fast_forwards_a_flight_only_as_far_as_it_can_at_once(string command, string reply)
    {
        using var host = OpenLevel(isDeveloper: true);
        var pilot = new Pilot(host);
        pilot.Launch(0, 50);
        var (answer, before) = ("", pilot.Now);

        WithinSeconds(5, () =>
        {
            answer = OXConsole.Instance()!.RunCommand(command);
            pilot.FastForward();
            host.Run(1);
        });

        Assert.StartsWith(reply, answer);
        // This holds for refused commands too: a refusal must leave the flight able to go on.
        Assert.True(pilot.Now > before + 1, $"The flight stood still at {before}");
        Assert.Empty(host.Problems);
    }

    /// <summary>Fails, rather than hangs, if an action takes too long; the action may then run on in vain.</summary>
    private static void WithinSeconds(double limit, Action action) => Assert.True(
        Task.Run(action).Wait(TimeSpan.FromSeconds(limit)), $"Still running after {limit} s");

    /// <summary>
    /// The host comes first, as the campaign and the settings are applied to the running one.
    /// Intros are turned off so that three seconds are enough to be in the level. The caller owns
    /// the host.
    /// </summary>
    private static HeadlessHost OpenLevel(bool isDeveloper)
    {
        var host = new HeadlessHost { IsDeveloper = isDeveloper };
        ApsisGame.Install(new Campaign(Fixture.Mission(Fixture.MoonToScan)));
        State.SetSetting(ToggleSetting.ShowIntros, false);
        SceneLoader.Load(Scenes.Level);
        host.Run(3);
        return host;
    }
}
