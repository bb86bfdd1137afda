namespace Apsis.Benchmarks;

/// <summary>
/// What a pilot did with the mouse in each frame of the busiest mission. Played back at the same steps of time it makes
/// the same flight on either host, with none of the pilot's own work in the figures.
/// </summary>
internal sealed class Tape
{
    /// <summary>Just enough to leave home for good, so that a probe stays within bounds for long.</summary>
    private const int CruisingPower = 16;

    private const double CruiseSeconds = 10;

    private readonly List<(Vector2 Mouse, bool IsDown)> frames = [];
    private readonly Ending ending;

    private Tape(Action<Pilot> fly, string? dataFolder = null)
    {
        var options = new PilotOptions { Window = WindowedGame.Size, DataFolder = dataFolder };
        using var pilot = new Pilot(Mission, options);
        SceneObject.Create("Recorder", new Recorder(frames));
        fly(pilot);
        ending = Ending.Of(pilot.Level);
    }

    /// <summary>The one with the most probes and bodies.</summary>
    public static Mission Mission =>
        Campaign.Main.Missions.MaxBy(mission => mission.Level.probes.Count + mission.Level.bodies.Count)!;

    /// <summary>The mission's stored solution, up to the moment at which its result has been saved.</summary>
    public static Tape OfWin(string? dataFolder = null) => new(
        pilot =>
        {
            Solution.Of(Mission)!.Win.Fly(pilot);
            pilot.WaitForResults();
        },
        dataFolder);

    /// <summary>Every probe is launched, and then fast-forward is held while they all fly.</summary>
    public static Tape OfCruise() => new(pilot =>
    {
        for (var angle = 150; pilot.Level.HasRemainingProbes; angle += 30)
        {
            pilot.Launch(angle, CruisingPower);
            pilot.WaitForProbe();
        }

        pilot.FastForward();
        pilot.Host.Run(CruiseSeconds);
    });

    /// <summary>Whether several probes are in flight at fast-forward.</summary>
    public static bool IsCruising(GameStateManager level) =>
        level.activeProbes.Count > 1 && Helpers.SimulationRate > 1f;

    /// <summary>Plays the flight in a level that has shown its first frame.</summary>
    /// <param name="runFrame">Is to run one frame, of <see cref="WindowedGame.FrameTime"/>.</param>
    /// <exception cref="InvalidOperationException">The flight went otherwise than when it was recorded.</exception>
    public void Play(Action<GameStateManager> runFrame)
    {
        var level = Pilot.Find<GameStateManager>();
        foreach (var (mouse, isDown) in frames)
        {
            InputFeed.MoveMouse(mouse);
            InputFeed.SetMouseButton(0, isDown);
            runFrame(level);
        }

        InputFeed.SetMouseButton(0, false);
        if (Ending.Of(level) != ending)
        {
            throw new InvalidOperationException($"The flight came to {Ending.Of(level)} in place of {ending}.");
        }
    }

    private readonly record struct Ending(GameEnd End, Medal Medal, int Probes)
    {
        public static Ending Of(GameStateManager level) =>
            new(level.gameEnd.Value, level.medal.Value, level.activeProbes.Count);
    }

    private sealed class Recorder(List<(Vector2, bool)> frames) : Component
    {
        protected override void HandleFrame() => frames.Add((Input.MousePosition, Input.Mouse().IsPressed));
    }
}
