namespace Apsis.Orbital;

/// <summary>Moves the free bodies of one <see cref="GravityState"/>, whose indices it shares.</summary>
public interface INBodyIntegrator
{
    /// <summary>Whether <see cref="RemoveBodyAtIndex"/> is supported.</summary>
    bool CanRemoveBodies => true;

    /// <summary>Forgets all bodies, makes room for so many, and takes the engine step.</summary>
    void Setup(int maxBodies, double timeStep);

    void Clear();

    /// <summary>A copy for a copied state. It shares only the force law and the acceleration hooks.</summary>
    INBodyIntegrator DeepClone();

    /// <summary>Takes on the body whose record has just been appended.</summary>
    void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] records);

    void RemoveBodyAtIndex(int index);

    void GrowArrays(int growBy);

    Vector3d GetAccelerationForIndex(int index);

    /// <summary>Describes the body's acceleration hook, for the console.</summary>
    string GetExternalAccelForIndex(int index);

    /// <summary>Computes the starting accelerations and energy, once the first bodies are registered.</summary>
    void PreEvolve(GravityState state);

    /// <summary>Advances the free bodies by about <paramref name="time"/>, which it may overshoot.</summary>
    /// <returns>The time actually advanced; 0 if the integrator cannot go on.</returns>
    double Evolve(double time, GravityState state, bool exactTime);

    /// <summary>The accelerations kept from the last step no longer hold, as a body has been put elsewhere.</summary>
    void InvalidateAccelerations();

    /// <summary>Follows the negation of the state's velocities.</summary>
    void ReverseTime()
    {
    }

    float GetEnergy(GravityState state);

    float GetInitialEnergy(GravityState state);
}
