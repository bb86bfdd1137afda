/*
 * Answers the by-index calls with fixed results that touch no state: reads give zero or "none",
 * growing and setting a velocity only log an error, and removing a body or setting a position
 * throws.
 */
namespace Apsis.Orbital;

// What a regularized system cannot do: it has no rows by body. Read and write the state's records instead.
public sealed partial class AZTripleIntegrator
{
    /// <summary>
    /// Overrides the interface's default of true, so a caller that checks it first avoids the
    /// exception below.
    /// </summary>
    public bool CanRemoveBodies => false;

    public void RemoveBodyAtIndex(int index) =>
        throw new NotImplementedException("The three-body integrator cannot remove bodies.");

    /// <summary>
    /// Returns after logging, so the leapfrog tables keep the capacity given to Setup.
    /// </summary>
    public void GrowArrays(int growBy) => Log.Error("AZT cannot grow arrays. Size fixed at 3.");

    /// <summary>
    /// Zero even for the further bodies, whose accelerations the leapfrog integrator holds.
    /// </summary>
    public Vector3d GetAccelerationForIndex(int index) => Vector3d.Zero;

    public string GetExternalAccelForIndex(int index) => "none";

    public Vector3 GetVelocityForIndex(int index) => Vector3.Zero;

    public void GetVelocityDoubleForIndex(int index, out Vector3d velocity) => velocity = Vector3d.Zero;

    public void SetVelocityForIndex(int index, Vector3 velocity) => SetVelocityDoubleForIndex(index, velocity);

    public void SetVelocityDoubleForIndex(int index, Vector3d velocity) =>
        Log.Error("Not supported in this integrator");

    public void SetPositionDoubleForIndex(int index, Vector3d position) =>
        throw new NotImplementedException("The three-body integrator cannot set positions.");
}
