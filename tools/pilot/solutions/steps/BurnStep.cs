namespace Apsis.Autopilot;

/// <summary>Holds the stick fully over, by the clock.</summary>
/// <param name="Heading">Degrees clockwise from up.</param>
/// <param name="Seconds">How long the burn lasts.</param>
/// <param name="After">Seconds from the probe's deployment to the start of the burn.</param>
public sealed record BurnStep(int Heading = 0, float Seconds = 0.5f, float After = 0f) : Step
{
    internal override void Fly(Flight flight)
    {
        for (var start = flight.Mistime(flight.DeployedAt + After); IsBefore(start, flight);)
        {
            flight.Coast();
        }

        var tilt = Vector3.Up.Rotated(-Heading).XY;
        for (var end = flight.Mistime(flight.Cockpit.Now + Seconds); IsBefore(end, flight);)
        {
            flight.Hold(tilt);
        }
    }

    private static bool IsBefore(float time, Flight flight) => flight.Craft is not null && flight.Cockpit.Now < time;
}
