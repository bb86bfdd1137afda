namespace Apsis.Orbital;

/// <summary>
/// An engine that accelerates the body on its object. It gives no thrust when off or dry, and burns fuel only for the
/// world state, never for a prediction.
/// </summary>
public abstract class RocketEngine : Component, OXExternalAcceleration
{
    public bool engineOn;
    public Vector3 thrustAxis;

    /// <summary>The direction of the acceleration, for the engines that steer.</summary>
    public Vector3 accelDirection;

    public abstract void SetThrustAxis(Vector3 thrustAxis);

    public abstract Vector3d acceleration(double time, GravityState gravityState, ref double massKg);

    public abstract void SetEngine(bool on);

    /// <summary>From 0 to 100.</summary>
    public abstract void SetThrottlePercent(float throttle);

    public abstract float GetThrottlePercent();

    public abstract float GetFuel();

    public bool IsEngineOn() => engineOn;

    /// <summary>Steers by turning the nozzle from its configured axis.</summary>
    public void SetRotation(Quaternion rotation)
    {
        accelDirection = rotation * -thrustAxis;
        Orrex.Instance?.TrajectoryRestart();
    }
}
