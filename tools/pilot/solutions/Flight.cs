namespace Apsis.Autopilot;

/// <summary>
/// One attempt at a line. It stands between the steps and the cockpit as a player's hand does: launches are a little
/// off, planned actions come early or late, the eye misjudges how the probe moves, and the stick follows the eye only
/// after a reaction time. The misjudgement is the hand's alone: the probe flies as it truly does.
/// </summary>
public sealed class Flight
{
    /// <summary>Simulation seconds after a launch at which a step stops waiting for its cue.</summary>
    private const float Patience = 90f;

    /// <summary>Real seconds over which a small correction is spread: slow enough to stay calm when late.</summary>
    private const float Smoothing = 0.45f;

    /// <summary>Real seconds that a frame takes while play stands still.</summary>
    private const float HeldFrame = 1f / 60f;

    private readonly ICockpit cockpit;
    private readonly Hand hand;
    private readonly Random random;
    private readonly Queue<(float Due, Vector2 Tilt)> pendingTilts = new();

    /// <summary>How the eye turns and stretches every velocity that it judges, for the whole attempt.</summary>
    private readonly (float Degrees, float Scale) misjudgement;

    private Vector2 tilt;

    /// <summary>The dip that the level's lines last asked to mend, none once they said to let go.</summary>
    private CloudDip toldDip;

    private CloudDip settledDip;
    private (CloudDip Forecast, int Frames) unsettledDip;
    private (bool IsPushing, float? TurnAt) dipAnswer;

    /// <summary>Whether the probe has drawn away from the giant since it came into the ring.</summary>
    private bool hasClimbed;

    /// <summary>How far from the giant the top of the loop lay that the probe is coming down from.</summary>
    private float? loopTop;

    /// <summary>The passes that the latest probe has begun, the current one included.</summary>
    private int passes;
    private float realTime;
    private float reactionTime;

    /// <param name="cockpit">A level that has just begun.</param>
    /// <param name="hand">How large the player's errors may be.</param>
    /// <param name="seed">Decides those errors.</param>
    public Flight(ICockpit cockpit, Hand hand, int seed)
    {
        (this.cockpit, this.hand, random) = (cockpit, hand, new Random(seed));
        misjudgement = (hand.Bend * Spread(), 1f + hand.Misjudgement * Spread());
    }

    public ICockpit Cockpit => cockpit;

    /// <summary>The simulation time at which the latest probe left its rocket.</summary>
    public float DeployedAt { get; private set; }

    /// <summary>By how far, in all, the passes missed the distances asked of them.</summary>
    public float Miss { get; internal set; }

    /// <summary>The latest probe, as the player sees it, as long as there is any point in attending to it.</summary>
    public CraftView? Craft => Attended is { } craft ? craft with { Velocity = Perceived(craft.Velocity) } : null;

    private CraftView? Attended =>
        !cockpit.IsOver && cockpit.Now < DeployedAt + Patience && cockpit.Craft is { IsLocked: false } craft
            ? craft
            : null;

    /// <summary>
    /// Real seconds after the closest point of the current pass at which the brake that follows it starts; below 0, the
    /// pass hands over that long before the closest point.
    /// </summary>
    internal float BrakeOffset { get; private set; }

    /// <summary>
    /// The current pass hands over to its brake when the level calls for it; the brake then starts
    /// <see cref="BrakeOffset"/> after that call.
    /// </summary>
    internal bool IsBrakeCalled { get; private set; }

    public Outcome Fly(Line line)
    {
        foreach (var (index, step) in line.Steps.Index())
        {
            reactionTime = hand.Seconds * random.NextSingle();
            passes = step is LaunchStep ? 0 : passes + (step is PassStep ? 1 : 0);
            IsBrakeCalled = false;
            if (step is PassStep && line.Steps.ElementAtOrDefault(index + 1) is SlowStep)
            {
                IsBrakeCalled = hand.BrakesOnCue;
                BrakeOffset = hand.BrakeTiming * (hand.BrakesOnCue ? random.NextSingle() : Spread());
            }

            step.Fly(this);
        }

        Relax();
        return cockpit.Finish();
    }

    /// <summary>The probe's motion relative to a body, misjudged as the eye judges it: against that body.</summary>
    internal Encounter? Toward(BodyType body)
    {
        if (Attended is not { } craft)
        {
            return null;
        }

        var view = cockpit.Look(body);
        return new Encounter(craft with { Velocity = view.Velocity + Perceived(craft.Velocity - view.Velocity) }, view);
    }

    /// <summary>The probe's true motion relative to a body, as the level itself judges it.</summary>
    internal Encounter? Exactly(BodyType body) =>
        Attended is { } craft ? new Encounter(craft, cockpit.Look(body)) : null;

    /// <summary>Whether the player steers a pass by where the probe heads, as a briefing names it.</summary>
    internal bool AimsByHeading => hand.AimsByHeading;

    /// <summary>Whether the player sends a dive's data when the level's line says to.</summary>
    internal bool SendsOnCue => hand.SendsOnCue;

    /// <summary>Whether the player steers only as the level's lines say.</summary>
    internal bool ReadsLines => hand.ReadsLines;

    /// <summary>Whether, inside a gas giant's ring, the player steers only as the lines on a dip into it say.</summary>
    internal bool ReadsDips => hand.ReadsDips;

    /// <summary>
    /// Inside a gas giant's ring, pushes as the level's lines on the dip under way say, and coasts while they ask for
    /// nothing; false, and leaves the stick alone, elsewhere or for a hand that does not read them.
    /// </summary>
    internal bool FollowDip(BodyType body)
    {
        if (!ReadsDips || Exactly(body) is not { Body.IsGasGiant: true } truth
            || truth.Distance > truth.Body.Radius * CraftScale.OuterRing)
        {
            (hasClimbed, loopTop) = (false, null);
            return false;
        }

        // A dip that would crush is told near the giant, or at the top of a loop, to push along the flight; one too
        // shallow is told to brake against the flight when a pass above the clouds would be.
        var dip = settledDip = Orbiter.Settle(settledDip, truth.DipCrushingIn(out var crushIn), ref unsettledDip);
        loopTop = !truth.IsClosing ? null : hasClimbed ? loopTop ?? truth.Distance : null;
        hasClimbed |= !truth.IsClosing;
        if (dip == CloudDip.Crushes && toldDip != CloudDip.Crushes
            && Orbiter.IsDipWarningDue(truth.Distance, truth.Body.Radius, loopTop, crushIn / cockpit.Rate))
        {
            toldDip = dip;
        }
        else if (dip == CloudDip.TooShallow && toldDip == CloudDip.None
            && (truth.IsBrakeCalled(cockpit.Rate) || !truth.IsClosing))
        {
            toldDip = dip;
        }
        else if ((toldDip == CloudDip.Crushes && dip != CloudDip.Crushes)
            || (toldDip == CloudDip.TooShallow && dip == CloudDip.Keeps) || dip == CloudDip.None)
        {
            toldDip = CloudDip.None;
        }

        var push = toldDip == CloudDip.TooShallow ? -truth.Velocity : truth.Velocity;
        PushAsTold(toldDip != CloudDip.None, push, ref dipAnswer);
        return true;
    }

    /// <summary>
    /// Holds the stick fully over while a line asks for it, from a moment after the line comes until a moment after
    /// it goes, as a player does who reads the lines rather than the flight.
    /// </summary>
    /// <param name="isAsked">Whether the line that asks for the push stands this frame.</param>
    /// <param name="push">Which way the line says to push.</param>
    /// <param name="since">When the player will have read that the line came or went; kept by the caller.</param>
    internal bool PushAsTold(bool isAsked, Vector2 push, ref (bool IsPushing, float? TurnAt) since)
    {
        if (isAsked == since.IsPushing)
        {
            since.TurnAt = null;
        }
        else if (since.TurnAt is null)
        {
            since.TurnAt = realTime + ReadingDelay();
        }
        else if (realTime >= since.TurnAt)
        {
            since = (isAsked, null);
        }

        React(since.IsPushing ? push.Normalized : Vector2.Zero);
        return since.IsPushing;
    }

    /// <summary>Real seconds that the player has flown this attempt.</summary>
    internal float RealTime => realTime;

    /// <summary>
    /// Real seconds between a line on screen and the hand's answer to it, beyond the reaction time that every tilt
    /// waits anyway.
    /// </summary>
    internal float ReadingDelay() =>
        Math.Max(0f, (hand.Reading > 0f ? hand.Reading : hand.BrakeTiming) - hand.Seconds) * random.NextSingle();

    /// <summary>A planned moment as the hand meets it; both are simulation times.</summary>
    internal float Mistime(float time) => time + hand.Seconds * cockpit.Rate * Spread();

    internal void Launch(int angle, int power, float at)
    {
        Relax();
        if (!cockpit.IsOver)
        {
            var meant = hand.Habit is var (least, most) ? random.Next(least, most + 1) : power;
            cockpit.Launch(
                Helpers.Mod(angle + random.Next(-hand.Degrees, hand.Degrees + 1), 360),
                Math.Clamp(meant + random.Next(-hand.Power, hand.Power + 1), 1, 100),
                at > 0f && hand.LaunchMoment > 0f ? at + hand.LaunchMoment * Lateness() : Mistime(at));
            DeployedAt = cockpit.Now;
        }
    }

    /// <summary>Whether the current pass is steered with one push rather than small corrections.</summary>
    internal bool Pushes => hand.Push is not null && passes > 1;

    /// <summary>
    /// Holds the stick full in a direction for as long as the hand's push lasts, or until the level's line that the
    /// probe is on course for a body's rings has been read, then lets go.
    /// </summary>
    internal void Push(Vector2 direction, BodyType body)
    {
        var (least, most) = hand.Push!.Value;
        var until = realTime + least + (most - least) * random.NextSingle();
        for (var isTold = false; Craft is not null && realTime < until;)
        {
            if (!isTold && Exactly(body) is { IsOnCourseForRings: true })
            {
                isTold = true;
                until = Math.Min(until, realTime + ReadingDelay());
            }

            React(direction);
        }

        Coast();
    }

    /// <summary>One frame of steering by eye toward a change of velocity.</summary>
    internal void Correct(Vector2 change)
    {
        // Thrust grows with the square of the tilt.
        var throttle = Math.Min(1f, change.Length() / (Smoothing * cockpit.Rate * CraftScale.Thrust));
        React(change.Normalized * MathF.Sqrt(throttle));
    }

    internal void Coast() => React(Vector2.Zero);

    /// <summary>Coasts for a while of real time, or until there is no probe to attend to.</summary>
    internal void Wait(float realSeconds)
    {
        for (var until = realTime + realSeconds; Craft is not null && realTime < until;)
        {
            Coast();
        }
    }

    /// <summary>One frame in which the player decides on a tilt, which reaches the stick after a moment.</summary>
    internal void React(Vector2 wanted)
    {
        pendingTilts.Enqueue((realTime + reactionTime, wanted));
        while (pendingTilts.TryPeek(out var next) && next.Due <= realTime)
        {
            tilt = pendingTilts.Dequeue().Tilt;
        }

        Hold(tilt);
    }

    /// <summary>One frame of a tilt that was planned, and so needs no reaction time.</summary>
    internal void Hold(Vector2 planned)
    {
        var (before, rate) = (cockpit.Now, cockpit.Rate);
        cockpit.Steer(planned);

        // While a hint holds play, the player's clock still runs: they read it, and then answer it.
        realTime += cockpit.Now > before ? (cockpit.Now - before) / rate : HeldFrame;
    }

    /// <summary>From -1 to 1.</summary>
    private float Spread() => 2f * random.NextSingle() - 1f;

    /// <summary>Of a timed launch, as a share of the hand's error in its moment: from 0, or -1, to 1.</summary>
    private float Lateness() => hand.LaunchesLate ? random.NextSingle() : Spread();

    /// <summary>A velocity as the eye sees it: turned in the plane of play, and too fast or too slow.</summary>
    private Vector3 Perceived(Vector3 velocity) =>
        velocity.XY.Rotated(misjudgement.Degrees).WithZ(velocity.Z) * misjudgement.Scale;

    /// <summary>Lets the reaction time pass, by the end of which the stick is let go.</summary>
    internal void Relax()
    {
        for (var until = realTime + reactionTime; Craft is not null && (realTime < until || tilt != Vector2.Zero);)
        {
            Coast();
        }

        pendingTilts.Clear();
        tilt = Vector2.Zero;
    }
}
