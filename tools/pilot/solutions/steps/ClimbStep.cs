namespace Apsis.Autopilot;

/// <summary>Coasts round a body until the probe nears the top of an orbit that is low enough.</summary>
/// <param name="Body">The one that has captured the probe.</param>
/// <param name="Below">The highest apoapsis that will do.</param>
public sealed record ClimbStep(BodyType Body, float Below) : Step
{
    /// <summary>The share of the apoapsis from which a burn is as good as one at the very top.</summary>
    private const float Summit = 0.95f;

    internal override void Fly(Flight flight)
    {
        while (flight.Toward(Body) is { } now && (now.Apoapsis > Below || now.Distance < Summit * now.Apoapsis))
        {
            if (!flight.FollowDip(Body))
            {
                flight.Coast();
            }
        }
    }
}
