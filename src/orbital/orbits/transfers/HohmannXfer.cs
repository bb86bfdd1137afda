namespace Apsis.Orbital;

/// <summary>The two-burn transfer between coplanar circular orbits, timed on request to meet the target.</summary>
public sealed class HohmannXfer : OrbitTransfer
{
    private readonly float transfer_time;

    /// <summary>The wait for the first rendezvous and the time between two; null when there can be none.</summary>
    private readonly (double First, double Interval)? windows;

    public HohmannXfer(OrbitData fromOrbit, OrbitData toOrbit, bool rendezvous) : base(fromOrbit, toOrbit)
    {
        name = rendezvous ? "Hohmann Rendezvous" : "Hohmann Transfer";
        if (!AreUsableCircles(fromOrbit, toOrbit))
        {
            return;
        }

        var (from, to) = (CircularOrbit.Of(fromOrbit, fromOrbit.mu), CircularOrbit.Of(toOrbit, fromOrbit.mu));
        if (Vector3d.Dot(from.Axis, to.Axis) < 0)
        {
            Log.Warning("Objects orbiting in different directions. Will not proceed.");
            return;
        }

        if (from.HasRadiusOf(to) && !rendezvous)
        {
            AlreadyThere();
            return;
        }

        var leg = new HalfEllipse(fromOrbit.mu, from.Radius, to.Radius);
        if (!from.HasRadiusOf(to) && from.Rate != to.Rate)
        {
            windows = (from.WaitForRendezvous(to, leg), from.SynodicPeriod(to));
        }

        if ((rendezvous ? windows?.First : 0) is not { } wait)
        {
            Log.Warning("Orbits of equal radius never reach a Hohmann rendezvous. Will not proceed.");
            return;
        }

        AddHohmannBurns(from, leg, wait);
        SumUp();
        transfer_time = (float)leg.Duration;
    }

    /// <summary>The time between the two burns.</summary>
    public float GetTransferTime() => transfer_time;

    /// <summary>Plans again, at the present time, from the same orbit records.</summary>
    public HohmannXfer CreateTransferCopy(bool rendezvous) => new(fromOrbit, toOrbit!, rendezvous);

    /// <summary>The times from planning at which a departure meets the target; zeros if none does.</summary>
    public double[] LaunchTimes(int numWindows)
    {
        var count = Math.Max(numWindows, 0);
        if (windows is var (first, interval))
        {
            return [.. Enumerable.Range(0, count).Select(k => first + k * interval)];
        }

        Log.Warning("Failed to find launch windows");
        return new double[count];
    }
}
