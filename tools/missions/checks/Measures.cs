namespace Apsis.Missions;

/// <summary>The figures by which a mission is judged fair.</summary>
internal static class Measures
{
    private const int EstimateTrials = 200;

    /// <summary>Seconds for which a level that is left alone must stay as it is.</summary>
    private const float IdleTime = 300f;

    /// <summary>Where bodies move, the grid of launches is tried at each of these moments.</summary>
    private static readonly float[] LaunchTimes = [7f, 13f, 19f, 25f, 31f];

    private static readonly (string Name, PilotOptions Options)[] Circumstances =
    [
        ("at 60 fps", new PilotOptions()),
        ("at 30 fps", new PilotOptions { FramesPerSecond = 30 }),
        ("at 144 fps", new PilotOptions { FramesPerSecond = 144 }),
        ("with rocket B", new PilotOptions { Rocket = Rocket.Type.B }),
        ("with rocket C", new PilotOptions { Rocket = Rocket.Type.C }),
    ];

    /// <summary>The share of attempts that win in the hand that the mission must forgive, in the model.</summary>
    public static float EstimateTolerance(Assignment assignment, Line line) =>
        WinRate(EstimateTrials, seed => assignment.Estimate(line, assignment.Hand, seed));

    /// <summary>
    /// The shares of attempts in the hand that the mission must forgive that win, and that win at their best, in the
    /// real scene.
    /// </summary>
    public static (float Wins, float Best) MeasureTolerance(Assignment assignment, Line line, int trials)
    {
        var outcomes = Attempts(trials).Select(seed => assignment.Play(line, hand: assignment.Hand, seed: seed)).ToList();
        return (Share(outcomes, outcome => outcome.IsWin), Share(outcomes, assignment.IsBest));
    }

    /// <summary>The frame rates and rockets with which a line falls short of its purpose in the real scene.</summary>
    public static List<string> FailedCircumstances(Assignment assignment, Line line, bool isForStars)
    {
        List<string> failed = [];
        foreach (var (name, options) in Circumstances)
        {
            var outcome = assignment.Play(line, options);
            if (!(isForStars ? assignment.HasAllStars(outcome) : assignment.IsBest(outcome)))
            {
                failed.Add(name);
            }
        }

        return failed;
    }

    /// <summary>
    /// The share of unsteered launches that gather enough for Gold, in the model, at the kindest of several moments.
    /// Data counts whether or not it could be sent home.
    /// </summary>
    public static float EstimateFreeGold(Assignment assignment) =>
        assignment.System is { HasMedals: true, UsesLaser: false } system
            ? (system.IsMoving ? LaunchTimes : [0f]).Max(at => FreeGoldAt(system, at))
            : 0f;

    /// <summary>What goes wrong when the real level is left alone; null if nothing does.</summary>
    public static string? FindIdleFault(Assignment assignment)
    {
        using var pilot = new Pilot(assignment.Mission, new PilotOptions { FramesPerSecond = 30 });
        var bodies = World.FindAll<Body>();
        string? fault = null;
        pilot.WaitUntil(() => (fault = FindFault(bodies)) is not null || pilot.Now > IdleTime, 2 * IdleTime);
        return pilot.End == GameEnd.None ? fault : $"the level ends with {pilot.End}";
    }

    /// <summary>The seeds are not the solver's, so a line is not judged on the errors it was fitted to.</summary>
    private static IEnumerable<int> Attempts(int trials) => Enumerable.Range(1000, trials);

    private static float WinRate(int trials, Func<int, Outcome> attempt) =>
        Share([.. Attempts(trials).Select(attempt)], outcome => outcome.IsWin);

    private static float Share(IReadOnlyCollection<Outcome> outcomes, Func<Outcome, bool> counts) =>
        (float)outcomes.Count(counts) / outcomes.Count;

    private static float FreeGoldAt(SystemModel system, float at)
    {
        var launches = LaunchGrid.Launches(at);
        return (float)launches.Count(launch => system.MedalFor(LaunchGrid.Coast(system, launch).Score) == Medal.Gold)
            / launches.Length;
    }

    private static string? FindFault(List<Body> bodies)
    {
        foreach (var (index, body) in bodies.Index())
        {
            var position = body.Transform.Position;
            if (position.Length() > Constants.OutOfBoundsDistance / 2f)
            {
                return $"{body.bodyType} drifts out of play";
            }

            foreach (var other in bodies.Skip(index + 1))
            {
                if (Vector3.Distance(position, other.Transform.Position) < body.Radius + other.Radius)
                {
                    return $"{body.bodyType} hits {other.bodyType}";
                }
            }
        }

        return null;
    }
}
