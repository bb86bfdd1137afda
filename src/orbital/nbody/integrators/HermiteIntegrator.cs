using static Apsis.Orbital.GravityState;

namespace Apsis.Orbital;

/// <summary>
/// A fourth-order Hermite predictor-corrector. Its step shrinks, down to a fiftieth of the engine step, as the
/// closest pair's time to collision falls below what it was at set-up. It never shortens a step to end on time.
/// </summary>
public sealed class HermiteIntegrator(IForceDelegate? force) : SteppingIntegrator(force)
{
    /// <summary>Softens the square and the cube of each distance.</summary>
    public const double EPSILON = 0.001;

    private const double COLL_AVERAGE_FACTOR = 0.8;
    private const double MAX_LOOPS = 50;

    /// <summary>The share of a pair's distance over which a force law is differentiated.</summary>
    private const double DifferenceSpan = 1e-5;

    /// <summary>The rate of change of each body's acceleration.</summary>
    private Vector3d[] jerk = [];

    private Motion[] stepStart = [];
    private double dt, maxDt;

    /// <summary>The least ratio of distance to relative speed among the pairs: now, smoothed, and at set-up.</summary>
    private double collisionTime, averageCollisionTime, initialCollisionTime;

    private protected override string OutOfSyncText => "Body numbers are out of sync integrator";

    public override void Setup(int maxBodies, double timeStep)
    {
        base.Setup(maxBodies, timeStep);
        dt = maxDt = timeStep;
        collisionTime = double.MaxValue;
    }

    public override void RemoveBodyAtIndex(int index)
    {
        jerk.CloseGap(index, numBodies);
        base.RemoveBodyAtIndex(index);
    }

    public override void PreEvolve(GravityState state)
    {
        base.PreEvolve(state);
        EvaluateForces(state.time, state);
        initialCollisionTime = averageCollisionTime = collisionTime;
    }

    public override double Evolve(double time, GravityState state, bool exactTime)
    {
        if (!(time > 0))
        {
            return 0;
        }

        RefreshStaleForces(state);
        dt = Math.Min(dt, time);
        var elapsed = 0.0;
        while (elapsed < time)
        {
            elapsed += dt;
            Predict(state.nbodyStates);
            EvaluateForces(state.time + elapsed, state);
            Correct(state.nbodyStates);
            AdaptStep();
        }

        return elapsed;
    }

    public override void ReverseTime()
    {
        foreach (ref var value in jerk.AsSpan(0, numBodies))
        {
            value = -value;
        }
    }

    public void LogAccel()
    {
        for (var i = 0; i < numBodies; i++)
        {
            Log.Info($"i={i} acc={a[i].x} {a[i].y} {a[i].z} jerk={jerk[i].x} {jerk[i].y} {jerk[i].z}");
        }
    }

    protected override void EvaluateForces(double time, GravityState state)
    {
        StartFromExternalAccelerations(time, state);
        jerk.AsSpan(0, numBodies).Clear();
        var leastSquare = Math.Sqrt(double.MaxValue);
        for (var i = 0; i < numBodies; i++)
        {
            for (var j = i + 1; j < numBodies; j++)
            {
                if (state.nbodyStates[i].InteractsWith(state.nbodyStates[j]))
                {
                    leastSquare = double.MinNumber(leastSquare, AddPair(i, j, state));
                }
            }
        }

        if (numBodies > 1)
        {
            collisionTime = Math.Sqrt(leastSquare);
        }
    }

    protected override void Resize(int capacity)
    {
        base.Resize(capacity);
        jerk = Resized(jerk, capacity);
        stepStart = new Motion[capacity];
    }

    /// <summary>In the direction that the integrator runs, which orbits do not follow during a rewind.</summary>
    private static Vector3d VelocityOf(in NbodyState body, GravityState state) =>
        state.velocitiesReversed && body.IsOnRails ? -body.v : body.v;

    /// <summary>The acceleration and jerk of the first body of a pair, per unit of the second's mass.</summary>
    private static (Vector3d, Vector3d) NewtonianTerms(Vector3d rji, Vector3d vji)
    {
        var square = rji.sqrMagnitude;
        var cube = square * Math.Sqrt(square) + EPSILON;
        var closing = Vector3d.Dot(rji, vji) / (square + EPSILON);
        return (rji / cube, (vji - 3 * closing * rji) / cube);
    }

    /// <summary>The same for a force law, whose jerk is found by a central difference along the motion.</summary>
    private static (Vector3d, Vector3d) LawTerms(
        IForceDelegate law, Vector3d rji, Vector3d vji, int i, int j, NbodyState[] records)
    {
        var acceleration = -law.CalcAccelerationIJPerM(rji, i, j, records);
        var h = DifferenceSpan * rji.magnitude / vji.magnitude;
        if (!double.IsNormal(h))
        {
            return (acceleration, Vector3d.Zero);
        }

        var before = law.CalcAccelerationIJPerM(rji - vji * h, i, j, records);
        var after = law.CalcAccelerationIJPerM(rji + vji * h, i, j, records);
        return (acceleration, (before - after) / (2 * h));
    }

    private void Predict(NbodyState[] records)
    {
        for (var i = 0; i < numBodies; i++)
        {
            ref var body = ref records[i];
            stepStart[i] = new Motion(body.r, body.v, a[i], jerk[i]);
            if (body.IsFree)
            {
                body.r += body.v * dt + a[i] * (dt * dt / 2) + jerk[i] * (dt * dt * dt / 6);
                body.v += a[i] * dt + jerk[i] * (dt * dt / 2);
            }
        }
    }

    private void Correct(NbodyState[] records)
    {
        for (var i = 0; i < numBodies; i++)
        {
            ref var body = ref records[i];
            if (body.IsFree)
            {
                var start = stepStart[i];
                body.v = start.V + (start.A + a[i]) * (dt / 2) + (start.Jerk - jerk[i]) * (dt * dt / 12);
                body.r = start.R + (start.V + body.v) * (dt / 2) + (start.A - a[i]) * (dt * dt / 12);
            }
        }
    }

    /// <returns>The square of the pair's collision time.</returns>
    private double AddPair(int i, int j, GravityState state)
    {
        var records = state.nbodyStates;
        var rji = records[j].r - records[i].r;
        var vji = VelocityOf(records[j], state) - VelocityOf(records[i], state);
        var (da, dj) = forceDelegate is null
            ? NewtonianTerms(rji, vji)
            : LawTerms(forceDelegate, rji, vji, i, j, records);
        a[i] += records[j].m * da;
        a[j] -= records[i].m * da;
        jerk[i] += records[j].m * dj;
        jerk[j] -= records[i].m * dj;
        return rji.sqrMagnitude / vji.sqrMagnitude;
    }

    private void AdaptStep()
    {
        averageCollisionTime = double.Lerp(collisionTime, averageCollisionTime, COLL_AVERAGE_FACTOR);
        var share = averageCollisionTime / initialCollisionTime;
        dt = share < 1 ? maxDt * Math.Max(share, 1 / MAX_LOOPS) : maxDt;
    }

    private readonly record struct Motion(Vector3d R, Vector3d V, Vector3d A, Vector3d Jerk);
}
