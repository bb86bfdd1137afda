using static Apsis.Orbital.GravityState;

namespace Apsis.Orbital;

/// <summary>
/// Moves the first three massive bodies as a regularized system, which stays accurate through their closest
/// encounters. Further bodies follow by leapfrog: they feel the three, who do not feel them.
/// </summary>
public sealed partial class AZTripleIntegrator : INBodyIntegrator
{
    private const int Three = RegularizedTriple.Count;

    /// <summary>The indices of the three.</summary>
    private readonly List<int> nbodyIndexForAZT = [];

    /// <summary>The three as they were last written, to notice when something else has changed them.</summary>
    private readonly PointMass[] written = new PointMass[Three];

    private LeapfrogIntegrator leapfrogIntegrator = new(null);
    private RegularizedTriple? triple;
    private int numBodies;
    private double engineStep;
    private double initialEnergy;

    /// <summary>Keeps a system that cannot run from saying so in every step.</summary>
    private string? lastFailure;

    public void Setup(int maxBodies, double timeStep)
    {
        Clear();
        engineStep = timeStep;
        leapfrogIntegrator.Setup(maxBodies, timeStep);
    }

    public void Clear()
    {
        (numBodies, triple, lastFailure) = (0, null, null);
        nbodyIndexForAZT.Clear();
        leapfrogIntegrator.Clear();
    }

    public INBodyIntegrator DeepClone()
    {
        var clone = new AZTripleIntegrator
        {
            leapfrogIntegrator = (LeapfrogIntegrator)leapfrogIntegrator.DeepClone(),
            triple = triple?.Clone(),
            numBodies = numBodies,
            engineStep = engineStep,
            initialEnergy = initialEnergy,
            lastFailure = lastFailure,
        };
        clone.nbodyIndexForAZT.AddRange(nbodyIndexForAZT);
        written.CopyTo(clone.written);
        return clone;
    }

    public void AddNBody(int bodyNum, NBody nbody, NbodyState[] records)
    {
        numBodies++;
        ref var body = ref records[bodyNum];
        if (nbodyIndexForAZT.Count < Three && body is { massless: false, isFixed: false })
        {
            nbodyIndexForAZT.Add(bodyNum);
            body.isFixed = body.isRegularized = true;
        }

        leapfrogIntegrator.AddNBody(bodyNum, nbody, records);
    }

    public void PreEvolve(GravityState state)
    {
        leapfrogIntegrator.PreEvolve(state);
        if (numBodies > 0)
        {
            TripleFor(state.nbodyStates);
        }
    }

    /// <summary>Never shortens a step, so it may overshoot by a whole regularized one.</summary>
    public double Evolve(double time, GravityState state, bool exactTime)
    {
        var elapsed = 0.0;
        while (elapsed < time && TripleFor(state.nbodyStates) is { } system)
        {
            var advance = system.Step();
            if (!(advance > 0))
            {
                Fail("AZT could not complete a step");
                break;
            }

            system.GetBodies(written);
            for (var i = 0; i < Three; i++)
            {
                ref var body = ref state.nbodyStates[nbodyIndexForAZT[i]];
                (body.r, body.v) = (written[i].R, written[i].V);
            }

            MoveFurtherBodies(state, state.time + elapsed, advance);
            elapsed += advance;
        }

        return elapsed;
    }

    public void InvalidateAccelerations() => leapfrogIntegrator.InvalidateAccelerations();

    /// <summary>Of the three alone, in their centre-of-mass frame.</summary>
    public float GetEnergy(GravityState state) => (float)(Calculate2XEnergy() / 2);

    public float GetInitialEnergy(GravityState state) => (float)initialEnergy;

    public double Calculate2XEnergy() => triple?.Calculate2XEnergy() ?? 0;

    /// <summary>The regularized system, started anew if the records no longer agree with it.</summary>
    private RegularizedTriple? TripleFor(NbodyState[] records)
    {
        if (nbodyIndexForAZT.Count < Three)
        {
            return Fail("AZT needs three massive bodies");
        }

        var isCurrent = true;
        for (var i = 0; i < Three; i++)
        {
            ref var body = ref records[nbodyIndexForAZT[i]];
            if (!body.isActive)
            {
                triple = null;
                return Fail("AZTIntegrator does not  inactive flags");
            }

            var recorded = new PointMass(body.m, body.r, body.v);
            isCurrent &= recorded == written[i];
            written[i] = recorded;
        }

        if (triple is null)
        {
            triple = new RegularizedTriple(written);
            initialEnergy = triple.Calculate2XEnergy() / 2;
        }

        return isCurrent ? triple : triple = new RegularizedTriple(written);
    }

    /// <summary>Covers exactly the time that the three have advanced, in steps no longer than the engine's.</summary>
    private void MoveFurtherBodies(GravityState state, double start, double span)
    {
        var steps = numBodies > Three ? Math.Ceiling(span / engineStep) : 0;
        for (var i = 1; i <= steps; i++)
        {
            leapfrogIntegrator.Step(state, span / steps, start + i * span / steps);
        }
    }

    private RegularizedTriple? Fail(string reason)
    {
        if (reason != lastFailure)
        {
            Log.Error(lastFailure = reason);
        }

        return null;
    }
}
