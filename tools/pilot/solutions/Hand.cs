namespace Apsis.Autopilot;

/// <summary>How exactly a line is flown. Every error is drawn evenly from within its limit.</summary>
/// <param name="Degrees">The largest error in a launch's angle.</param>
/// <param name="Power">The largest error in a launch's power.</param>
/// <param name="Seconds">The largest error in the timing of any action, in real time.</param>
/// <param name="Bend">
/// The largest error, in degrees, in the direction in which the eye sees the probe move. It is drawn once for an
/// attempt, as a player misjudges a flight steadily rather than afresh every frame.
/// </param>
/// <param name="Misjudgement">The largest error in the speed that the eye sees, as a share of it; drawn likewise.</param>
public sealed record Hand(int Degrees, int Power, float Seconds, float Bend = 0f, float Misjudgement = 0f)
{
    public static Hand Perfect { get; } = new(0, 0, 0f);

    /// <summary>
    /// The launch powers, least and most, that a player picks by habit in place of the line's; null keeps the line's.
    /// </summary>
    public (int Least, int Most)? Habit { get; init; }

    /// <summary>
    /// The largest error, in real seconds either way, in when a brake that is held until the tank is empty starts
    /// against the closest point that it is meant for. The eye judges that point worst as the camera closes in.
    /// </summary>
    public float BrakeTiming { get; init; }

    /// <summary>
    /// The brake waits for the level's line at the closest point and starts up to <see cref="BrakeTiming"/> after it,
    /// as the line is read, never before; otherwise it starts that far either side of the closest point by eye.
    /// </summary>
    public bool BrakesOnCue { get; init; }

    /// <summary>
    /// The largest error, in real seconds either way, in the moment of a timed launch, which a player picks from the
    /// screen as the bodies line up rather than by the clock; 0 leaves it to <see cref="Seconds"/>.
    /// </summary>
    public float LaunchMoment { get; init; }

    /// <summary>
    /// A timed launch comes only after the moment that the briefing describes, by up to <see cref="LaunchMoment"/>, as a
    /// player who waits to see the bodies line up reads it and then lets go; otherwise either side of it.
    /// </summary>
    public bool LaunchesLate { get; init; }

    /// <summary>
    /// The shortest and longest real seconds of the one push, full towards the body's marker, with which a player
    /// steers a pass that follows another pass of the same probe, instead of small smooth corrections; null steers
    /// smoothly. The push comes as soon as the probe is seen to be off its course.
    /// </summary>
    public (float Least, float Most)? Push { get; init; }

    /// <summary>
    /// The most real seconds, beyond the reaction time, that a line calling for an action takes to be read; 0 leaves
    /// it to <see cref="BrakeTiming"/>.
    /// </summary>
    public float Reading { get; init; }

    /// <summary>
    /// Steers only as the level's lines say, and by full pushes on the stick rather than small smooth corrections: clear
    /// of a strike the way the line names, and a landing as one brake, from the line that asks for it to the one that
    /// says it is enough, each read a moment late.
    /// </summary>
    public bool ReadsLines { get; init; }

    /// <summary>
    /// Steers by eye to a gas giant's ring, and inside it only as the level's lines on a dip into its clouds say: a
    /// full push along the flight or against it, from a moment after the line that asks for it until a moment after
    /// the one that says to let go.
    /// </summary>
    public bool ReadsDips { get; init; }

    /// <summary>
    /// Steers a pass by pointing the probe's heading where the briefing says, along a straight line, rather than by the
    /// closest point of the bent path, which nothing on screen shows.
    /// </summary>
    public bool AimsByHeading { get; init; }

    /// <summary>Sends a dive's data when the level's line says that the clouds are about to crush the probe.</summary>
    public bool SendsOnCue { get; init; }

    public static Hand Practised { get; } = new(1, 2, 0.2f, 3f, 0.05f);

    public static Hand Beginner { get; } = new(3, 5, 0.2f, 3f, 0.05f);

    /// <summary>
    /// A beginner who steers from one world on to the next with one push of the stick towards the next one's marker,
    /// from a tenth of a second to a second long, having no feel yet for how far a push goes; told that the push is
    /// enough, it lets go up to half a second later.
    /// </summary>
    public static Hand Pusher { get; } = Beginner with { Push = (0.1f, 1f), Reading = 0.5f };

    /// <summary>
    /// A beginner meeting an orbit for the first time: launches as earlier missions trained, at 20 to 50 power
    /// whatever the line says, up to a second off the moment that the briefing describes, and starts the brake on the
    /// line that calls it at the closest point, up to half a second late as it is read.
    /// </summary>
    public static Hand Newcomer { get; } =
        Beginner with { Habit = (20, 50), LaunchMoment = 1f, BrakeTiming = 0.5f, BrakesOnCue = true };

    /// <summary>
    /// A player meeting a dip into a gas giant's clouds for the first time: launches as the briefing says, a few
    /// degrees and up to a second off, steers for the giant's rim by eye, and inside its ring follows the lines on the
    /// dip, each read up to a second late.
    /// </summary>
    public static Hand FirstDip { get; } =
        Practised with { Degrees = 3, LaunchMoment = 1f, Reading = 1f, ReadsDips = true };

    /// <summary>
    /// A player meeting a dive into a gas giant for the first time: launches as the briefing says, a few degrees off,
    /// points the probe where the briefing says by eye, and presses Transmit on the moment that the briefing or a line
    /// names, read up to a second late.
    /// </summary>
    public static Hand FirstDive { get; } =
        Practised with { Degrees = 3, Reading = 1f, AimsByHeading = true, SendsOnCue = true };

    /// <summary>
    /// A player meeting a landing for the first time: launches as the briefing says, but up to a second off the moment
    /// that it describes, and flies by the lines alone, each read up to a second late.
    /// </summary>
    public static Hand FirstLanding { get; } =
        Practised with { LaunchMoment = 1f, BrakeTiming = 0.5f, Reading = 1f, ReadsLines = true };

    /// <summary>
    /// A player who flies a mission from its briefing's words alone: a few degrees and some power off the aim that it
    /// gives, letting go up to a second after the moment that it describes, and steering only as the lines say, each
    /// read up to a second late.
    /// </summary>
    public static Hand Briefed { get; } =
        Beginner with { LaunchMoment = 1f, LaunchesLate = true, Reading = 1f, ReadsLines = true };
}
