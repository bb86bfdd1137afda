using SGP4;

namespace Apsis.Orbital;

/// <summary>At a press of X, plans a transfer and logs the orbit at each of its burns as an element set.</summary>
public sealed class TransferAndLogTLEs : Component
{
    public required TransferShip transferShip;
    public required NBody centerBody;

    protected override void HandleFrame()
    {
        if (!Input.WasPressed(Key.X))
        {
            return;
        }

        transferShip.ComputeTransfer();
        foreach (var burn in transferShip.GetManeuvers().OfType<Maneuver>())
        {
            Log.Info($"Manuever {burn.label} r={burn.relativePos} v={burn.relativeVel}");
            var state = new StateVector(burn.relativePos, burn.relativeVel);
            var (line1, line2) = SGP4SatData.LinesFor(state, burn.worldTime, centerBody);
            Log.Info($"Maneuver {burn.label} as TLE:\n{line1}\n{line2}");
        }
    }
}
