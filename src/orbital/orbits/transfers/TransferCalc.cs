namespace Apsis.Orbital;

/// <summary>Finds the transfers that can take a ship to a target's orbit about the same centre.</summary>
public sealed class TransferCalc(NBody ship, NBody target, NBody centralMass)
{
    private const float DELTA_ECC = 0.01f;
    private const float DELTA_RADIUS = 0.01f;
    private const float BiellipticOvershootPercent = 50;

    public OrbitTransfer Circularize() => new CircularizeXfer(OrbitOf(ship));

    /// <summary>Plans every transfer that applies. What it cannot handle it reports in the log.</summary>
    /// <param name="rendezvous">Times the Hohmann transfer or the plane change to meet the target.</param>
    public List<OrbitTransfer> FindTransfers(bool rendezvous)
    {
        var (from, to) = (OrbitOf(ship), OrbitOf(target));
        if (!(from.ecc < 1 && to.ecc < 1))
        {
            Log.Info("Not transfer between ellipses.");
            return [];
        }

        if (from.ecc >= DELTA_ECC || to.ecc >= DELTA_ECC)
        {
            Log.Info("TODO: Transfer between co-planar ellipses.");
            return from.ecc >= DELTA_ECC ? [new CircularizeXfer(from)] : [];
        }

        if (CircularOrbit.AreCoplanar(from, to))
        {
            return CoplanarTransfers(from, to, rendezvous);
        }

        if (Math.Abs(from.a - to.a) < DELTA_RADIUS)
        {
            return [new HohmannGeneral(from, to, rendezvous)];
        }

        Log.Info("TODO: transfer between non-coplaner circles");
        return [];
    }

    private List<OrbitTransfer> CoplanarTransfers(OrbitData from, OrbitData to, bool rendezvous)
    {
        List<OrbitTransfer> transfers = [new HohmannXfer(from, to, rendezvous)];
        if (target.mass > 0 && from.a < to.a)
        {
            transfers.Add(new PatchedConicXfer(from, to, PatchedConicXfer.LAMBDA1_DEFAULT));
        }

        if (BiellipticXfer.HasLowerDv(from, to))
        {
            transfers.Add(new BiellipticXfer(from, to, BiellipticOvershootPercent));
        }

        return transfers;
    }

    private OrbitData OrbitOf(NBody body)
    {
        var orbit = new OrbitData();
        orbit.SetOrbit(body, centralMass);
        return orbit;
    }
}
