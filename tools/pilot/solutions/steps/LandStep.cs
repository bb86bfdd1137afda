namespace Apsis.Autopilot;

/// <summary>Brakes a lander that is already falling toward a body, and keeps it over the middle.</summary>
/// <param name="Body">The one to land on.</param>
/// <param name="Speed">The speed at which to touch down.</param>
public sealed record LandStep(BodyType Body, float Speed) : Step
{
    internal override void Fly(Flight flight)
    {
        if (flight.ReadsLines)
        {
            BrakeAsTold(flight);
            return;
        }

        while (flight.Toward(Body) is { } now)
        {
            var drift = now.ToPassAt(0f);
            var isTooFast = now.IsClosing && now.SpeedAt(now.Body.Radius + CraftScale.Diameter / 2f) > Speed;
            var isAdrift = drift.Length() * now.Distance > now.Body.Radius * Speed / 2f;
            flight.React(
                isTooFast ? (drift - now.Velocity).Normalized
                : isAdrift ? drift.Normalized * 0.7f
                : Vector2.Zero);
        }
    }

    /// <summary>
    /// Brakes against the flight once, as the lines say: from the one that says it is too fast, or that the path misses
    /// the ground, to the one that says it is slow enough.
    /// </summary>
    private void BrakeAsTold(Flight flight)
    {
        (bool IsPushing, float? TurnAt) brake = (false, null);
        var isSpent = false;
        while (flight.Toward(Body) is { } now && flight.Exactly(Body) is { } truth)
        {
            // The line turns to "slow enough" a little inside the limit, so that it does not flicker at the border.
            var limit = Lander.SpeedLimitInRadii * truth.Body.Radius * 0.95f;
            var isInRing = truth.Distance < CraftScale.OuterRing * truth.Body.Radius;
            var isAsked = !isSpent && isInRing && !truth.DescendsSoftly(limit);
            var wasPushing = brake.IsPushing;
            var isPushing = flight.PushAsTold(isAsked, -now.Velocity, ref brake);
            isSpent |= wasPushing && !isPushing;
        }
    }
}
