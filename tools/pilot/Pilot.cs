namespace Apsis.Autopilot;

/// <summary>
/// Plays the real level scene on the headless host. It may look at anything, but it acts only as a player can: with
/// the mouse, on what is on screen. Times are simulation seconds since the level began, unless said otherwise.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    /// <param name="campaign">The missions that the game is to know.</param>
    /// <param name="number">The one to open, counted from 1.</param>
    /// <param name="options">The rocket, the frame rate and so on.</param>
    public Pilot(Campaign campaign, int number, PilotOptions? options = null)
    {
        options ??= new PilotOptions();
        Host = new HeadlessHost(options.DataFolder) { FrameTime = 1f / options.FramesPerSecond };
        Host.Display.Size = options.Window;
        ApsisGame.Install(campaign);
        PrepareSave(campaign.Missions[number - 1], options);
        SceneLoader.Load(Scenes.Level);
        Host.Step();
    }

    public Pilot(Mission mission, PilotOptions? options = null) : this(new Campaign(mission), 1, options)
    {
    }

    /// <summary>Takes over a level that is already open in a running game.</summary>
    public Pilot(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameStateManager Level => field = field.OrNull ?? Find<GameStateManager>();

    public GameEnd End => Level.gameEnd.Value;

    public float Now => Helpers.SimulationTime;

    /// <summary>The probe that the camera follows, which is the one that the controls act on.</summary>
    public Probe? Probe => Level.gameCamera.TrackedProbe;

    public bool IsShowingResults => Find<GameOverView>().SceneObject.IsActive;

    /// <summary>A component that the scene is known to have, shown or not.</summary>
    public static T Find<T>() where T : class =>
        World.Find<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static Body FindBody(BodyType type) => World.FindAll<Body>().First(body => body.bodyType == type);

    /// <summary>Waits for a moment of simulation time, or for the level to end.</summary>
    public void WaitUntil(float time) => WaitUntil(() => Now >= time, timeout: double.PositiveInfinity);

    public void Wait(float seconds) => WaitUntil(Now + seconds);

    /// <summary>
    /// Waits for a condition, or for the level to end; false if neither comes within some real seconds.
    /// </summary>
    public bool WaitUntil(Func<bool> condition, double timeout = 120) =>
        Host.TryRunUntil(() => End != GameEnd.None || condition(), timeout);

    /// <summary>Waits until the latest rocket has released its probe; null if it did not get that far.</summary>
    public Probe? WaitForProbe()
    {
        WaitUntil(() => !Level.objectManager.HasActiveLaunches);
        return Probe;
    }

    /// <summary>
    /// Does nothing more; <see cref="GameEnd.None"/> if the level is still open after some real seconds.
    /// </summary>
    public GameEnd Finish(double timeout = 120)
    {
        WaitUntil(static () => false, timeout);
        return End;
    }

    /// <summary>Waits for the results panel, by which time the result is in the save file.</summary>
    public void WaitForResults()
    {
        var panel = Find<GameOverView>().SceneObject;
        Host.RunUntil(() => panel.IsActive, timeout: 120);
    }

    public void Dispose() => Host.Dispose();

    private static void PrepareSave(Mission mission, PilotOptions options)
    {
        State.automaticallySaveChanges = false;
        State.LevelId = mission.Level.id;
        State.RocketType = options.Rocket;
        if (!options.IsNewcomer)
        {
            State.SetSetting(ToggleSetting.ShowIntros, false);
            State.MarkFeatureExplained(Helpers.GetTutorial(State.LevelId));
        }

        State.automaticallySaveChanges = true;
    }
}
