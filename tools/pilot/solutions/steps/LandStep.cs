namespace Apsis.Autopilot;

/// <summary>Brakes a lander that is already falling toward a body, and keeps it over the middle.</summary>
/// <param name="Body">The one to land on.</param>
/// <param name="Speed">The speed at which to touch down.</param>
public sealed record LandStep(BodyType Body, float Speed) : Step
{
    internal override void Fly(Flight flight)
    {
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
}
