namespace Apsis.Autopilot;

/// <summary>Sends the probe's data once it is worth Gold, or once no more is coming.</summary>
/// <param name="Within">A distance from home to wait for as well; 0 for none.</param>
/// <param name="Depth">
/// In a dive, the share of the way to the centre at which to send whatever there is, before the probe is crushed.
/// </param>
/// <param name="Body">The gas giant of such a dive.</param>
public sealed record TransmitStep(float Within = 0f, float Depth = 0f, BodyType Body = BodyType.Undefined) : Step
{
    /// <summary>A player goes by the medal on screen, which leaves a little to spare.</summary>
    private const float Margin = 1.02f;

    internal override void Fly(Flight flight)
    {
        while (flight.Craft is { } craft && !IsTime(flight, craft))
        {
            flight.Coast();
        }

        // In a dive the moment is seen as the probe sinks, and the press follows once it has been read.
        if (Depth > 0f)
        {
            flight.Wait(flight.ReadingDelay());
        }

        flight.Relax();
        if (flight.Craft is not null)
        {
            flight.Cockpit.Transmit();
        }
    }

    private bool IsTime(Flight flight, CraftView craft)
    {
        var cockpit = flight.Cockpit;
        var hasAll = craft.Score >= Margin * cockpit.GoldScore || (Depth > 0f
            ? IsDeepEnough(flight, craft)
            : craft is { Score: > 0f, IsBusy: false });
        return hasAll && (Within == 0f || Vector3.Distance(craft.Position, cockpit.Home.Position) < Within);
    }

    /// <summary>
    /// Whether a dive has sunk as far as it should before sending: to the level's call, for a hand that waits for it
    /// with enough to send (Bronze, a third of Gold), or else to the depth that the line names.
    /// </summary>
    private bool IsDeepEnough(Flight flight, CraftView craft) => flight.SendsOnCue
        ? craft.Score >= flight.Cockpit.GoldScore / 3f
            && flight.Exactly(Body) is { } truth && truth.IsSendCalled(flight.Cockpit.Rate)
        : flight.Toward(Body) is { } dive && dive.Distance < (1f - Depth) * dive.Body.Radius;
}
