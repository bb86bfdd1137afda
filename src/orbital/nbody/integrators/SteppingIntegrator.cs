namespace Apsis.Orbital;

/// <summary>What the integrators that step every body alike have in common: its acceleration and its hook.</summary>
public abstract class SteppingIntegrator(IForceDelegate? forceDelegate) : INBodyIntegrator
{
    /// <summary>Null for the built-in Newtonian gravity.</summary>
    protected readonly IForceDelegate? forceDelegate = forceDelegate;

    /// <summary>Each body's acceleration at the latest force evaluation.</summary>
    protected Vector3d[] a = [];

    protected int numBodies;

    private OXExternalAcceleration?[] externalAccel = [];

    /// <summary>A hook has given an acceleration that is not finite, which has been reported.</summary>
    private bool hasLeftOutAnAcceleration;
    private double initialEnergy;
    private bool isStale;

    private protected abstract string OutOfSyncText { get; }

    public virtual void Setup(int maxBodies, double timeStep)
    {
        Clear();
        Resize(maxBodies);
    }

    public void Clear()
    {
        while (numBodies > 0)
        {
            RemoveBodyAtIndex(numBodies - 1);
        }
    }

    public INBodyIntegrator DeepClone()
    {
        var clone = (SteppingIntegrator)MemberwiseClone();
        clone.Resize(a.Length);
        clone.initialEnergy = 0;
        return clone;
    }

    public void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] records)
    {
        if (numBodies >= a.Length)
        {
            Log.Error($"Added more than maximum allocated bodies! max={a.Length}");
        }
        else if (bodyNum != numBodies)
        {
            Log.Error($"{OutOfSyncText}={numBodies} OX={bodyNum}");
        }
        else
        {
            externalAccel[numBodies++] = nbody.Get<OXExternalAcceleration>();
            PreEvolveForAdd(records, bodyNum);
        }
    }

    public virtual void RemoveBodyAtIndex(int index)
    {
        a.CloseGap(index, numBodies);
        externalAccel.CloseGap(index, numBodies--);
    }

    public void GrowArrays(int growBy) => Resize(a.Length + growBy);

    public Vector3d GetAccelerationForIndex(int index) => a[index];

    public string GetExternalAccelForIndex(int index) => externalAccel[index]?.ToString() ?? "none";

    public virtual void PreEvolve(GravityState state) => initialEnergy = NUtils.GetEnergy(numBodies, state.nbodyStates);

    public abstract double Evolve(double time, GravityState state, bool exactTime);

    public void InvalidateAccelerations() => isStale = true;

    public virtual void ReverseTime()
    {
    }

    public float GetEnergy(GravityState state) => (float)NUtils.GetEnergy(numBodies, state.nbodyStates);

    public float GetInitialEnergy(GravityState state) => (float)initialEnergy;

    /// <summary>Always a new array, so that resizing also parts a clone from its original.</summary>
    protected static T[] Resized<T>(T[] table, int capacity)
    {
        var copy = new T[capacity];
        Array.Copy(table, copy, Math.Min(table.Length, capacity));
        return copy;
    }

    /// <summary>Replaces every table, and all other storage that a clone may not share.</summary>
    protected virtual void Resize(int capacity)
    {
        a = Resized(a, capacity);
        externalAccel = Resized(externalAccel, capacity);
    }

    /// <summary>Prepares the first step of a body that has just been added.</summary>
    protected virtual void PreEvolveForAdd(GravityState.NbodyState[] records, int index)
    {
    }

    /// <summary>Sets every body's acceleration from the records as they stand, asking the hooks for a time.</summary>
    protected abstract void EvaluateForces(double time, GravityState state);

    /// <summary>Comes before a step, which starts from the accelerations that the one before it left.</summary>
    protected void RefreshStaleForces(GravityState state)
    {
        if (isStale)
        {
            isStale = false;
            EvaluateForces(state.time, state);
        }
    }

    /// <summary>Starts a force evaluation: each free body's acceleration is that of its hook, or zero.</summary>
    protected void StartFromExternalAccelerations(double time, GravityState state)
    {
        var massKg = 0.0;
        for (var i = 0; i < numBodies; i++)
        {
            a[i] = externalAccel[i] is { } hook && state.nbodyStates[i].IsFree && Entity.Exists(hook)
                ? Checked(hook, hook.acceleration(time, state, ref massKg))
                : Vector3d.Zero;
        }
    }

    /// <summary>Leaves out an acceleration that is not finite, which would spoil every body within a step.</summary>
    private Vector3d Checked(OXExternalAcceleration hook, Vector3d acceleration)
    {
        if (acceleration.IsFinite)
        {
            return acceleration;
        }

        if (!hasLeftOutAnAcceleration)
        {
            Log.Error($"The acceleration {acceleration} of {hook} is not finite: it is left out");
            hasLeftOutAnAcceleration = true;
        }

        return Vector3d.Zero;
    }
}
