namespace Apsis.Autopilot;

/// <summary>Keeps a telescope turned toward a body until the flight has left its rings behind.</summary>
/// <param name="Body">The one to look at.</param>
public sealed record WatchStep(BodyType Body) : Step
{
    /// <summary>A telescope trails the stick by about a second, so the stick is held well ahead of it.</summary>
    private const float Lead = 3f;

    internal override void Fly(Flight flight)
    {
        var wasInRange = false;
        while (flight.Craft is { } craft && flight.Toward(Body) is { } now)
        {
            var isInRange = now.Distance < CraftScale.OuterRing * now.Body.Radius;
            if (wasInRange && !isInRange)
            {
                return;
            }

            wasInRange = isInRange;
            var error = Vector2.SignedAngle(craft.Heading, -now.Offset);
            var sweep = Vector2.SignedAngle(now.Offset, now.Offset + now.Velocity * flight.Cockpit.Rate * 0.01f) * 100f;
            var turn = Math.Clamp(Lead * error + sweep, -CraftScale.TurnRate, CraftScale.TurnRate);
            flight.React(craft.Heading.WithZ(0f).Rotated(turn).XY.Normalized);
        }
    }
}
