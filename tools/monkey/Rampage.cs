namespace Apsis.Monkey;

/// <summary>
/// One seed's worth of random play on one save file, with the game started again whenever it quits. The seed decides
/// everything, so a longer rampage begins exactly as a shorter one does.
/// </summary>
internal sealed class Rampage
{
    /// <summary>Looking at everything costs more than the frame itself.</summary>
    private const int FramesPerInspection = 4;

    private const int AnticsRemembered = 12;

    private readonly string folder;
    private readonly Dice dice;
    private readonly Coverage coverage;
    private readonly Inspector inspector = new();
    private readonly Queue<string> latestAntics = new();
    private HeadlessHost host = null!;
    private Hands hands = null!;
    private Antics antics = null!;
    private Scene? lastScene;
    private int missionsWon;
    private double seconds;
    private double? pilotLeavesAt;

    private Rampage(int seed, string folder, Coverage coverage) =>
        (dice, this.folder, this.coverage) = (new Dice(seed), folder, coverage);

    /// <param name="seed">Consecutive ones take turns at the kinds of save file.</param>
    /// <param name="seconds">Of game time, at least.</param>
    /// <param name="coverage">Is added to.</param>
    /// <exception cref="RampageException">The monkey broke something.</exception>
    public static void Run(int seed, double seconds, Coverage coverage)
    {
        var folder = System.IO.Directory.CreateTempSubdirectory("apsis-monkey-");
        var rampage = new Rampage(seed, folder.FullName, coverage);
        var progress = (Progress)Helpers.Mod(seed, Enum.GetValues<Progress>().Length);
        try
        {
            rampage.missionsWon = Saves.Write(folder.FullName, progress, rampage.dice);
            rampage.Play(seconds);
        }
        catch (Exception exception)
        {
            throw new RampageException(
                $"Seed {seed} ({progress}) failed after {rampage.seconds:0.00} s in the scene "
                + $"{SceneLoader.ActiveScene.Name}, following {string.Join(", ", rampage.latestAntics)}. "
                + $"To see it again: dotnet run -c Release --project tools/monkey -- --seed {seed}",
                exception);
        }
        finally
        {
            rampage.host?.ExpectsExceptions = true;
            rampage.host?.Dispose();
            folder.Delete(recursive: true);
        }
    }

    private void Play(double duration)
    {
        Restart();
        while (seconds < duration)
        {
            Perform(Choose());
        }

        Perform(Escape);
        Close();
    }

    private Action Choose()
    {
        var newLevel = SceneLoader.ActiveScene == lastScene ? null : Sight.Level;
        lastScene = SceneLoader.ActiveScene;
        return host.IsQuitting || dice.OneIn(1500) ? Restart
            : newLevel is not null && dice.OneIn(2) ? FlySolution
            : newLevel?.remainingProbes is [{ infinite: false }, ..] && dice.OneIn(2) ? antics.Squander
            : dice.OneIn(200) ? Escape
            : antics.Choose();
    }

    private void Perform(Action antic)
    {
        latestAntics.Enqueue(antic.Method.Name);
        if (latestAntics.Count > AnticsRemembered)
        {
            latestAntics.Dequeue();
        }

        antic();
    }

    private void Restart()
    {
        Close();
        host = new HeadlessHost(folder, seed: dice.Below(int.MaxValue))
        {
            FrameTime = 1f / dice.Pick(20, 30, 60, 60, 60, 144),
            Language = dice.Pick("en", "de", "es", "fi"),
        };
        host.Stepped += Watch;
        hands = new Hands(host, dice);
        antics = new Antics(host, dice, hands, coverage);
        coverage.Count("starts");
        ApsisGame.Start(missionsWon > 0 && dice.OneIn(2) ? OpenMission() : null);
        host.Step();
    }

    /// <summary>As often the next one to be won, which leads on to the popups and cutscenes, as any other.</summary>
    private int OpenMission() =>
        dice.OneIn(2) ? Math.Min(missionsWon + 1, Campaign.Main.Missions.Count) : 1 + dice.Below(missionsWon);

    private void Close()
    {
        host?.Dispose();
        ReadLog();
    }

    private void Escape()
    {
        hands.LetGoOfAll();
        host.Display.Size = new PilotOptions().Window;
        host.Run(1);
        Inspector.InspectAtRest();
        if (!host.IsQuitting)
        {
            new WayOut(host).Take(dice.Pick<WayOut.Means>());
            coverage.Count("escapes");
        }
    }

    /// <summary>Hands the level to the autopilot, and sometimes snatches it back in mid-flight.</summary>
    private void FlySolution()
    {
        hands.LetGoOfAll();
        host.Display.Size = new PilotOptions().Window;
        if (Sight.Level is null)
        {
            return;
        }

        var solution = Solution.Of(Campaign.Main.Missions.First(mission => mission.Level.id == State.LevelId))!;
        pilotLeavesAt = seconds + (dice.OneIn(3) ? dice.Between(3f, 25f) : 90f);
        coverage.Count("solutions flown");
        try
        {
            dice.Pick(solution.Win, solution.Stars ?? solution.Win).Fly(new Pilot(host));
        }
        catch (TimeoutException)
        {
            // The autopilot copes with neither a paused game nor changed controls, which is no fault of the game's.
        }

        pilotLeavesAt = null;
        hands.LetGoOfAll();
    }

    private void Watch()
    {
        seconds += Coverage.FrameSeconds;
        coverage.NoteFrame();
        ReadLog();
        if (Time.FrameCount % FramesPerInspection == 0)
        {
            inspector.Inspect();
        }

        if (seconds > pilotLeavesAt || (pilotLeavesAt is not null && SceneLoader.ActiveScene != lastScene))
        {
            throw new TimeoutException();
        }
    }

    private void ReadLog()
    {
        foreach (var entry in host?.Logs ?? [])
        {
            if (entry.Type == LogType.Error)
            {
                throw new FaultException($"An error was logged: {entry.Text}");
            }

            if (entry.Type == LogType.Warning)
            {
                coverage.NoteWarning(entry.Text);
            }
        }

        host?.Logs.Clear();
    }
}
