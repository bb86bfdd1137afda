namespace Apsis.Game;

/// <summary>
/// The drag of a gas giant's atmosphere, which grows with the depth and with the square of the speed.
/// </summary>
public sealed class Aerobrake : Component, OXExternalAcceleration
{
    /// <summary>Squared metres per second below which there is no direction to brake along.</summary>
    private const double Standstill = 1e-9;

    public required NBodyCollision nbodyCollision;
    public double coeefDrag = 2.1;

    private NBody self = null!;
    private double selfRadius;
    private NBody? other;
    private double otherRadius;
    private double velocityScaleInternalToSI;
    private double accelSItoOX;
    private GravityState? liveState;
    private double accel_last;

    /// <summary>
    /// The drag's acceleration per squared airspeed at full depth, in scene units and simulation seconds: what a
    /// forecast of a dip flies with. Set at start.
    /// </summary>
    public float SceneDrag { get; private set; }

    /// <summary>The latest drag in the world state, in metres per second squared.</summary>
    public double GetAccelSI() => accel_last;

    public Vector3d acceleration(double time, GravityState state, ref double massKg)
    {
        if (other is null)
        {
            return Vector3d.Zero;
        }

        var airspeed = (state.GetVelocity3d(self) - state.GetVelocity3d(other)) * velocityScaleInternalToSI;
        if (airspeed.sqrMagnitude < Standstill)
        {
            return Vector3d.Zero;
        }

        var distance = Vector3d.Distance(state.GetPhysicsPositionDouble(other), state.GetPhysicsPositionDouble(self));
        var overlap = 1 - Math.Clamp(distance / (selfRadius + otherRadius), 0, 1);
        var magnitude = airspeed.sqrMagnitude * overlap * coeefDrag;
        if (state == liveState)
        {
            accel_last = magnitude;
        }

        var drag = airspeed * (-magnitude * accelSItoOX / airspeed.magnitude);

        // Only a developer is shown such lines, and a dive would write hundreds a second.
        if (Application.IsDeveloper)
        {
            Log.Info($"Aerobrake: {drag.x}, {drag.y}, {drag.z}");
        }

        return drag;
    }

    protected override void HandleStart()
    {
        self = Require<NBody>();
        selfRadius = Require<Body>().Radius;
        velocityScaleInternalToSI = GravityScaler.VelocityScaletoSIUnits() / GravityScaler.velocityScale;
        accelSItoOX = GravityScaler.AccelSItoOXUnits() / GravityScaler.AccelerationScaleInternalToOXUnits();
        liveState = Orrex.Instance!.worldState;

        // A scene speed is velocityScale physics units, and a physics acceleration 1 / velocityScale scene units.
        var metresPerSecond = velocityScaleInternalToSI * GravityScaler.velocityScale;
        SceneDrag = (float)(coeefDrag * metresPerSecond * metresPerSecond * accelSItoOX / GravityScaler.velocityScale);
    }

    protected override void HandleEnable()
    {
        nbodyCollision.OnImpact += OnImpact;
        nbodyCollision.OnImpactEnd += OnImpactEnd;
    }

    protected override void HandleDisable()
    {
        nbodyCollision.OnImpact -= OnImpact;
        nbodyCollision.OnImpactEnd -= OnImpactEnd;
    }

    private void OnImpact(SceneObject touched, Vector3 velocity)
    {
        if (touched.Get<Body>() is { IsGasGiant: true } giant && touched.TryGet(out NBody? nbody))
        {
            (other, otherRadius) = (nbody, giant.Radius);
        }
    }

    private void OnImpactEnd() => other = null;
}
