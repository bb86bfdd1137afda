using System.Runtime.InteropServices;

namespace Apsis.Orbital;

/// <summary>
/// Three bodies in the Aarseth-Zare regularization. The separations of the first two from the third are held in KS
/// coordinates, and time runs as dt = r1 r2 dτ. The bodies trade slots so that the closest pair is always one of
/// those two.
/// </summary>
internal sealed class RegularizedTriple : BulirschStoer.ISystem
{
    public const int Count = 3;

    private const double Tolerance = 1e-12;

    /// <summary>The share of the proposed step that is taken, which keeps the motion smooth to watch.</summary>
    private const double StepShare = 0.05;

    private readonly PointMass center;
    private readonly double twiceEnergy;
    private BulirschStoer extrapolator = new(Phase.Length, Tolerance);

    /// <summary>The bodies by slot, in their centre-of-mass frame.</summary>
    private PointMass[] slots = new PointMass[Count];

    /// <summary>Each slot's place among the bodies as they were given.</summary>
    private int[] labels = [0, 1, 2];

    private Phase phase;
    private double dtau;

    public RegularizedTriple(ReadOnlySpan<PointMass> bodies)
    {
        var (a, b, c) = (bodies[0], bodies[1], bodies[2]);
        var total = a.M + b.M + c.M;
        center = new PointMass(
            total, (a.M * a.R + b.M * b.R + c.M * c.R) / total, (a.M * a.V + b.M * b.V + c.M * c.V) / total);
        for (var i = 0; i < Count; i++)
        {
            slots[i] = bodies[i] with { R = bodies[i].R - center.R, V = bodies[i].V - center.V };
        }

        twiceEnergy = Calculate2XEnergy();
        Regularize();
        dtau = FirstStep();
    }

    public RegularizedTriple Clone()
    {
        var clone = (RegularizedTriple)MemberwiseClone();
        (clone.slots, clone.labels) = ([.. slots], [.. labels]);
        clone.extrapolator = new BulirschStoer(Phase.Length, Tolerance);
        return clone;
    }

    /// <summary>The bodies in the order and the frame that they were given in.</summary>
    public void GetBodies(Span<PointMass> bodies)
    {
        for (var i = 0; i < Count; i++)
        {
            var (m, r, v) = slots[i];
            bodies[labels[i]] = new PointMass(m, r + center.R + phase.time * center.V, v + center.V);
        }
    }

    public double Calculate2XEnergy()
    {
        var sum = 0.0;
        for (var i = 0; i < Count; i++)
        {
            var (body, next) = (slots[i], slots[(i + 1) % Count]);
            sum += body.M * body.V.sqrMagnitude - 2 * body.M * next.M / Vector3d.Distance(body.R, next.R);
        }

        return sum;
    }

    /// <returns>The physical time advanced; 0 if the step had to be abandoned.</returns>
    public double Step()
    {
        var start = phase.time;
        dtau = extrapolator.Step(this, MemoryMarshal.Cast<Phase, double>(new Span<Phase>(ref phase)), dtau * StepShare);
        RecoverBodies();
        KeepClosestPairRegular();
        return phase.time - start;
    }

    /// <summary>Hamilton's equations in regularized time.</summary>
    void BulirschStoer.ISystem.Differentiate(ReadOnlySpan<double> state, Span<double> rates)
    {
        ref readonly var y = ref MemoryMarshal.Cast<double, Phase>(state)[0];
        var (m1, m2, m3) = (slots[0].M, slots[1].M, slots[2].M);
        var (r1, r2) = (y.q1.SqrLength, y.q2.SqrLength);
        var (inverse1, inverse2, inverse3) = (0.25 / m1 + 0.25 / m3, 0.25 / m2 + 0.25 / m3, 0.25 / m3);

        var gap = y.q1.Times(y.q1) - y.q2.Times(y.q2);
        var potential = 2 * m1 * m2 / gap.magnitude;
        var pull = r1 * r2 * potential / gap.sqrMagnitude;
        var e1 = r1 * (twiceEnergy + potential) - inverse1 * y.p1.SqrLength + 2 * m1 * m3;
        var e2 = r2 * (twiceEnergy + potential) - inverse2 * y.p2.SqrLength + 2 * m2 * m3;
        var (momentum1, momentum2) = (y.q1.Times(y.p1), y.q2.Times(y.p2));

        MemoryMarshal.Cast<double, Phase>(rates)[0] = new Phase
        {
            q1 = r2 * inverse1 * y.p1 + inverse3 * y.q1.Lift(momentum2),
            q2 = r1 * inverse2 * y.p2 + inverse3 * y.q2.Lift(momentum1),
            p1 = e2 * y.q1 - inverse3 * y.p1.Lift(momentum2) - pull * y.q1.Lift(gap),
            p2 = e1 * y.q2 - inverse3 * y.p2.Lift(momentum1) + pull * y.q2.Lift(gap),
            time = r1 * r2,
        };
    }

    /// <summary>An error counts by what it does to the Hamiltonian: by the rate of its conjugate variable.</summary>
    void BulirschStoer.ISystem.WeighErrors(ReadOnlySpan<double> state, ReadOnlySpan<double> rates, Span<double> weights)
    {
        const int Half = Phase.Length / 2;
        ref readonly var y = ref MemoryMarshal.Cast<double, Phase>(state)[0];
        var scale = slots[2].M * (slots[0].M * y.q2.SqrLength + slots[1].M * y.q1.SqrLength);
        for (var k = 0; k < Half; k++)
        {
            (weights[k], weights[k + Half]) = (Math.Abs(rates[k + Half]) / scale, Math.Abs(rates[k]) / scale);
        }

        weights[^1] = 0;
    }

    private void Regularize()
    {
        phase.q1 = KsVector.RootOf(slots[0].R - slots[2].R);
        phase.q2 = KsVector.RootOf(slots[1].R - slots[2].R);
        phase.p1 = 2 * phase.q1.Lift(slots[0].M * slots[0].V);
        phase.p2 = 2 * phase.q2.Lift(slots[1].M * slots[1].V);
    }

    private void RecoverBodies()
    {
        var (m1, m2, m3) = (slots[0].M, slots[1].M, slots[2].M);
        var (offset1, offset2) = (phase.q1.Times(phase.q1), phase.q2.Times(phase.q2));
        var momentum1 = phase.q1.Times(phase.p1) / (2 * phase.q1.SqrLength);
        var momentum2 = phase.q2.Times(phase.p2) / (2 * phase.q2.SqrLength);
        var third = -(m1 * offset1 + m2 * offset2) / center.M;
        slots[0] = new PointMass(m1, third + offset1, momentum1 / m1);
        slots[1] = new PointMass(m2, third + offset2, momentum2 / m2);
        slots[2] = new PointMass(m3, third, -(momentum1 + momentum2) / m3);
    }

    private void KeepClosestPairRegular()
    {
        if (Attraction(0, 1) >= Math.Max(Attraction(0, 2), Attraction(1, 2)))
        {
            var nearer = phase.q2.SqrLength < 1.00001 * phase.q1.SqrLength ? 1 : 0;
            (slots[nearer], slots[2]) = (slots[2], slots[nearer]);
            (labels[nearer], labels[2]) = (labels[2], labels[nearer]);
            Regularize();
        }
    }

    private double Attraction(int i, int j) => (slots[i].M + slots[j].M) / (slots[i].R - slots[j].R).sqrMagnitude;

    /// <summary>From the shortest of the close pair's, the wide pair's and the whole system's time scales.</summary>
    private double FirstStep()
    {
        var (r1, r2) = (phase.q1.SqrLength, phase.q2.SqrLength);
        var (near, far) = (Math.Min(r1, r2), Math.Max(r1, r2));
        var closeTime = near / Math.Sqrt(2 * (slots[r2 < r1 ? 1 : 0].M + slots[2].M) / near);
        var wideTime = far * Math.Sqrt(far / center.M);
        var crossingTime = Math.Pow(center.M, 2.5) / Math.Pow(Math.Abs(twiceEnergy), 1.5);
        var shortest = Math.Min(crossingTime, Math.Min(closeTime, wideTime));
        return shortest * Math.Pow(Tolerance, 0.1) * Math.Sqrt(r1 + r2) / (r1 * r2);
    }

    /// <summary>The integrated variables: both pairs' coordinates, their momenta, and the physical time.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Phase
    {
        public const int Length = 17;

        public KsVector q1, q2, p1, p2;
        public double time;
    }
}
