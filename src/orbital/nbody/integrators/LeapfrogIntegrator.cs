using static Apsis.Orbital.GravityState;

namespace Apsis.Orbital;

/// <summary>
/// Kick-drift-kick leapfrog in fixed steps: second order, reversible, and free of energy drift. The acceleration at
/// the end of a step serves the start of the next, so a step costs one force evaluation.
/// </summary>
public sealed class LeapfrogIntegrator(IForceDelegate? forceDelegate) : SteppingIntegrator(forceDelegate)
{
    /// <summary>Added to the cube of each distance, so that coincident bodies feel no force.</summary>
    public const double EPSILON = 1e-4;

    private const int MaxStepsPerCall = 100;

    private PairwiseGravity gravity = new(EPSILON);
    private double dt;

    private protected override string OutOfSyncText => "Body numbers are out of sync in integrator";

    public override void Setup(int maxBodies, double timeStep)
    {
        base.Setup(maxBodies, timeStep);
        dt = timeStep;
    }

    public override void PreEvolve(GravityState state)
    {
        base.PreEvolve(state);
        a.AsSpan(0, numBodies).Clear();
        AddPairAccelerations(state.nbodyStates);
    }

    /// <summary>Takes at most 100 steps. With a force law it takes any number, and always whole ones.</summary>
    public override double Evolve(double time, GravityState state, bool exactTime)
    {
        if (forceDelegate is not null)
        {
            return EvolveForceDelegate(time, state);
        }

        var elapsed = 0.0;
        for (var steps = 0; elapsed < time && steps < MaxStepsPerCall; steps++)
        {
            var step = exactTime ? Math.Min(dt, time - elapsed) : dt;
            elapsed += step;
            Step(state, step, state.time + elapsed);
        }

        return elapsed;
    }

    /// <summary>One step of any length; the hooks are asked for <paramref name="hookTime"/>.</summary>
    internal void Step(GravityState state, double step, double hookTime)
    {
        RefreshStaleForces(state);
        Kick(state.nbodyStates, step / 2, drift: step);
        EvaluateForces(hookTime, state);
        Kick(state.nbodyStates, step / 2, drift: 0);
    }

    protected override void EvaluateForces(double time, GravityState state)
    {
        StartFromExternalAccelerations(time, state);
        AddPairAccelerations(state.nbodyStates);
    }

    protected override void Resize(int capacity)
    {
        base.Resize(capacity);
        gravity = new PairwiseGravity(EPSILON);
    }

    /// <summary>The earlier bodies feel the newcomer from the next step on.</summary>
    protected override void PreEvolveForAdd(NbodyState[] records, int index)
    {
        a[index] = Vector3d.Zero;
        for (var i = 0; i < index; i++)
        {
            if (records[i].isActive)
            {
                var rji = records[index].r - records[i].r;
                var perMass = forceDelegate?.CalcAccelerationIJPerM(rji, i, index, records)
                    ?? -SoftenedGravity.Pull(rji, EPSILON);
                a[index] += records[i].m * perMass;
            }
        }
    }

    private double EvolveForceDelegate(double time, GravityState state)
    {
        var steps = 0;
        for (; steps * dt < time; steps++)
        {
            Step(state, dt, state.time + steps * dt);
        }

        return steps * dt;
    }

    private void Kick(NbodyState[] records, double kick, double drift)
    {
        var bodies = records.AsSpan(0, numBodies);
        var accelerations = a.AsSpan(0, bodies.Length);
        for (var i = 0; i < bodies.Length; i++)
        {
            ref var body = ref bodies[i];
            if (body.IsFree)
            {
                var v = body.v + accelerations[i] * kick;
                body.v = v;
                if (drift != 0)
                {
                    body.r += v * drift;
                }
            }
        }
    }

    private void AddPairAccelerations(NbodyState[] records)
    {
        if (forceDelegate is null)
        {
            gravity.AddAccelerations(records.AsSpan(0, numBodies), a);
            return;
        }

        for (var i = 0; i < numBodies; i++)
        {
            for (var j = i + 1; j < numBodies; j++)
            {
                if (records[i].InteractsWith(records[j]))
                {
                    var perMass = forceDelegate.CalcAccelerationIJPerM(records[j].r - records[i].r, i, j, records);
                    a[i] -= records[j].m * perMass;
                    a[j] += records[i].m * perMass;
                }
            }
        }
    }
}
