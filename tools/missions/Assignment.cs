namespace Apsis.Missions;

/// <summary>A mission in its place in the campaign, and what that place asks of it.</summary>
/// <param name="Number">Counted from 1.</param>
/// <param name="Mission">What is flown.</param>
internal sealed record Assignment(int Number, Mission Mission)
{
    /// <summary>Up to here, missions must forgive a beginner.</summary>
    private const int LastGentleMission = 10;

    /// <summary>
    /// Up to here, an orbit is new: the player launches at the powers that earlier missions trained and judges the
    /// closest point by eye as the camera closes in.
    /// </summary>
    private const int LastUntrainedOrbit = 17;

    /// <summary>
    /// Up to here, a landing after the lessons is new: the player times the launch from the screen and flies by the
    /// lines alone.
    /// </summary>
    private const int LastUntrainedLanding = 19;

    /// <summary>Mercury racing round the Sun; a player lets go as it comes over the top, a second early or late.</summary>
    private const int Quicksilver = 14;

    /// <summary>The moon that whirls round Jupiter; a player lets go once it is seen where the briefing says.</summary>
    private const int DeepInTheWell = 28;

    /// <summary>
    /// Up to here, a dive into a gas giant is new: the player steers for the rim by eye and presses Transmit when told.
    /// </summary>
    private const int LastUntrainedDive = 27;

    /// <summary>
    /// Up to here, braking in a gas giant's clouds is new: the player steers for the rim by eye and flies the dip by
    /// the lines alone.
    /// </summary>
    private const int LastUntrainedDip = 26;

    public static IReadOnlyList<Assignment> All => field ??=
    [
        .. Campaign.Main.Missions
            .Select((mission, index) => new Assignment(index + 1, mission))
            .Where(assignment => assignment.Mission.Level.isPlayable),
    ];

    public string Title => $"{Number,2} {Mission.Level.Name}";

    public SystemModel System { get; } = new(Mission);

    /// <summary>The player whose errors the mission must forgive.</summary>
    /// <remarks>
    /// Where a target whirls round a heavier body and the briefing times the launch by where it is, players were
    /// stopped flying by the briefing's words and the lines alone, so those missions must forgive just that.
    /// </remarks>
    public Hand Hand =>
        Number == DeepInTheWell ? Hand.Briefed
            : Number == Quicksilver ? Hand.Briefed with { LaunchesLate = false }
            : Number <= LastUntrainedOrbit && Has(ObjectiveType.Orbit)
            ? Hand.Newcomer with { Degrees = Number <= LastGentleMission ? 3 : 1 }
            : Number > LastGentleMission
                ? Number <= LastUntrainedLanding && Has(ObjectiveType.Land) ? Hand.FirstLanding
                : Number <= LastUntrainedDip && HasGasGiant(ObjectiveType.Orbit) ? Hand.FirstDip
                : Number <= LastUntrainedDive && HasGasGiant(ObjectiveType.Land) ? Hand.FirstDive
                : Hand.Practised
            : Mission.Level.bodies.Count(body => body.objective != ObjectiveType.None) > 1 ? Hand.Pusher
            : Hand.Beginner;

    /// <summary>The share of that player's attempts that must win.</summary>
    public float LeastTolerance => Number <= LastGentleMission ? 0.9f : 0.8f;

    private bool HasGasGiant(ObjectiveType objective) => Mission.Level.bodies.Exists(
        body => body.objective == objective && Helpers.IsGasGiant(body.bodyType));

    private bool Has(ObjectiveType objective) => Mission.Level.bodies.Exists(body => body.objective == objective);

    public bool IsLesson => Helpers.GetTutorial(Mission.Level.id) != ExplainableFeature.None;

    /// <summary>A win, with Gold if there is any to be had.</summary>
    public bool IsBest(Outcome outcome) => outcome.IsWin && (!System.HasMedals || outcome.Medal == Medal.Gold);

    public bool HasAllStars(Outcome outcome) => outcome.IsWin && outcome.Stars == Mission.Stars.Count;

    /// <summary>Flies a line in the real level. A process can run only one of these at a time.</summary>
    public Outcome Play(Line line, PilotOptions? options = null, Hand? hand = null, int seed = 0)
    {
        using var pilot = new Pilot(Mission, options);
        try
        {
            return line.Fly(new SceneCockpit(pilot), hand ?? Hand.Perfect, seed);
        }
        catch (TimeoutException)
        {
            // A control that the line needs never became available.
            return default;
        }
    }

    /// <summary>Flies a line in the model, which is hundreds of times faster and safe on any thread.</summary>
    public Outcome Estimate(Line line, Hand? hand = null, int seed = 0) =>
        line.Fly(new LevelModel(System), hand ?? Hand.Perfect, seed);
}
