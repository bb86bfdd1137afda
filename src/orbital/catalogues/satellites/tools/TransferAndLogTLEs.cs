using SGP4;

namespace Apsis.Orbital;

/// <summary>At a press of X, plans a transfer and logs the orbit at each of its burns as an element set.</summary>
public sealed class TransferAndLogTLEs : Component
{
    public required TransferShip transferShip;
    public required NBody centerBody;

    /// <summary>The element set of a state relative to a centre, at a physics time.</summary>
    internal static (string Line1, string Line2) LinesFor(StateVector state, double time, NBody center)
    {
        var record = new SGP4SatData();
        record.UpdateOrbitInfo(state.Position, state.Velocity, Orrex.Required.GetTimeAsJulianDate(time), center);
        return record.CreateTLELines();
    }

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
            var (line1, line2) = LinesFor(new StateVector(burn.relativePos, burn.relativeVel), burn.worldTime, centerBody);
            Log.Info($"Maneuver {burn.label} as TLE:\n{line1}\n{line2}");
        }
    }
}
