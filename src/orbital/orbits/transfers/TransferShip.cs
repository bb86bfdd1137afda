namespace Apsis.Orbital;

/// <summary>A source of maneuvers for tools that report on a transfer. The base plans nothing.</summary>
public class TransferShip
{
    public virtual void ComputeTransfer()
    {
    }

    /// <summary>The computed burns, each with its label, its time and its state relative to the centre.</summary>
    public virtual IEnumerable<Maneuver> GetManeuvers() => [];
}
