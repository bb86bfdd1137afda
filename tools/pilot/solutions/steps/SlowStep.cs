namespace Apsis.Autopilot;

/// <summary>Brakes, relative to a body.</summary>
/// <param name="Body">The one whose motion is to be matched.</param>
/// <param name="Speed">The relative speed at which to stop braking; 0 brakes until the tank is empty.</param>
/// <param name="Closed">
/// Lets go once the level says that the orbit stays inside the body's ring, as late as the hand reads it.
/// </param>
public sealed record SlowStep(BodyType Body, float Speed = 0f, bool Closed = false) : Step
{
    /// <summary>Simulation seconds after which the tank must be empty.</summary>
    private const float LongestBurn = 3f;

    internal override void Fly(Flight flight)
    {
        if (flight.BrakeOffset > 0f)
        {
            flight.Wait(flight.BrakeOffset);
        }

        var end = flight.Cockpit.Now + LongestBurn;
        float? letGo = null;
        while (flight.Toward(Body) is { } now && now.Velocity.Length() > Speed && flight.Cockpit.Now < end
               && !(flight.RealTime > letGo))
        {
            if (Closed && letGo is null && flight.Exactly(Body) is { StaysInRing: true })
            {
                letGo = flight.RealTime + flight.ReadingDelay();
            }

            flight.React(-now.Velocity.Normalized);
        }
    }
}
