namespace Apsis.Autopilot;

/// <summary>Brakes, relative to a body.</summary>
/// <param name="Body">The one whose motion is to be matched.</param>
/// <param name="Speed">The relative speed at which to stop braking; 0 brakes until the tank is empty.</param>
public sealed record SlowStep(BodyType Body, float Speed = 0f) : Step
{
    /// <summary>Simulation seconds after which the tank must be empty.</summary>
    private const float LongestBurn = 3f;

    internal override void Fly(Flight flight)
    {
        var end = flight.Cockpit.Now + LongestBurn;
        while (flight.Toward(Body) is { } now && now.Velocity.Length() > Speed && flight.Cockpit.Now < end)
        {
            flight.React(-now.Velocity.Normalized);
        }
    }
}
