namespace Apsis.Autopilot;

/// <summary>Steers by eye to go by a body at a distance, and ends at the closest point.</summary>
/// <param name="Body">The one to pass.</param>
/// <param name="Distance">From its centre. Positive goes counter-clockwise round it; 0 heads straight in.</param>
/// <param name="Within">The range from which the player steers; 0 to leave it all to the launch.</param>
/// <param name="Until">A range at which to go on to the next step early.</param>
/// <param name="Heading">
/// Where the briefing tells a player to point the probe: the distance from the body's centre, signed as
/// <paramref name="Distance"/>, of the straight line along which it heads. A hand that aims by its heading steers for
/// this instead; 0 leaves it to <paramref name="Distance"/>.
/// </param>
public sealed record PassStep(BodyType Body, float Distance = 0f, float Within = 0f, float Until = 0f, float Heading = 0f)
    : Step
{
    /// <summary>Smaller errors of velocity than this are not worth the fuel.</summary>
    private const float Slack = 0.06f;

    /// <summary>What a pass that never came about adds to <see cref="Flight.Miss"/>, at the least.</summary>
    private const float Absence = 3f;

    internal override void Fly(Flight flight)
    {
        Encounter? nearest = null;
        var hasClosedIn = false;
        var hasPushed = false;
        (bool, float?) dodge = (false, null);
        while (flight.Toward(Body) is { } now)
        {
            nearest = nearest?.Distance < now.Distance ? nearest : now;
            if (now.Distance < Until || (hasClosedIn && (!now.IsClosing || IsBrakeDue(flight, now))))
            {
                flight.Miss += MissOf(now);
                return;
            }

            hasClosedIn |= now.IsClosing && now.Distance < Math.Max(Within, 3f * Math.Abs(Distance) + 5f);
            if (flight.FollowDip(Body))
            {
                continue;
            }

            var isWorthSteering = IsWorthSteering(flight, now, out var change);
            if (flight.ReadsLines)
            {
                // A pass meant to go by the body steers clear of it when told; one straight in is meant to meet it.
                var truth = flight.Exactly(Body)!.Value;
                flight.PushAsTold(Distance != 0f && truth.IsOnCourseToStrike, Told(truth.AwayFromBody), ref dodge);
            }
            else if (!flight.Pushes)
            {
                flight.Correct(isWorthSteering ? change : Vector2.Zero);
            }
            else if (isWorthSteering && !hasPushed)
            {
                hasPushed = true;
                flight.Push(-now.Offset.Normalized, Body);
            }
            else
            {
                flight.Coast();
            }
        }

        flight.Miss += nearest is { } best ? MissOf(best) + Absence : 20f * Absence;
    }

    /// <summary>
    /// Whether a brake meant for the closest point is pressed this early: on the level's call, or as the eye misjudges
    /// it.
    /// </summary>
    private bool IsBrakeDue(Flight flight, Encounter now) => flight.IsBrakeCalled
        ? flight.Exactly(Body)?.IsBrakeCalled(flight.Cockpit.Rate) == true
        : flight.BrakeOffset < 0f && now.TimeToClosest < -flight.BrakeOffset * flight.Cockpit.Rate;

    /// <summary>The nearest of the eight ways to push that a line names.</summary>
    private static Vector2 Told(Vector2 direction) => Vector2.Up.Rotated(-45f * Probe.PushIndex(direction));

    /// <summary>Close to the body, steering costs much and changes little.</summary>
    private bool IsWorthSteering(Flight flight, Encounter now, out Vector2 change)
    {
        var isByHeading = flight.AimsByHeading && Heading != 0f;
        change = isByHeading ? now.ToHeadPast(Heading) : now.ToPassAt(Distance);
        return now.IsClosing
            && now.Distance < Within
            && now.Distance > 1.6f * Math.Abs(isByHeading ? Heading : Distance)
            && change.Length() > Slack;
    }

    private float MissOf(Encounter last) => last.Distance < Until
        ? last.ToPassAt(Distance).Length()
        : Math.Abs(last.Sense * last.Distance - Distance);
}
