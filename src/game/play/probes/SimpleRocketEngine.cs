namespace Apsis.Game;

/// <summary>A constant thrust along an axis for as long as the fuel lasts.</summary>
public sealed class SimpleRocketEngine : RocketEngine
{
    /// <summary>At full throttle the fuel falls by the square of this each second.</summary>
    public double burnRate = 1;

    public double thrust = 1;
    public double fuelLevel;

    private double burnRateScaled;
    private double accelerationConversion;
    private double throttle = 1;

    /// <summary>The physics time up to which fuel has been burned.</summary>
    private double lastTime;

    private GravityState? activeState;

    /// <summary>Only the world state burns fuel; a prediction sees what would be left.</summary>
    public override Vector3d acceleration(double time, GravityState state, ref double massKg)
    {
        if (!engineOn)
        {
            return Vector3d.Zero;
        }

        var fuelLeft = fuelLevel - throttle * burnRate * burnRateScaled * (time - lastTime);
        if (state == activeState)
        {
            (fuelLevel, lastTime) = (Math.Max(fuelLeft, 0), time);
        }

        return fuelLeft > 0 ? throttle * accelerationConversion * thrust * (Vector3d)thrustAxis : Vector3d.Zero;
    }

    /// <summary>The axis is not normalised: its length scales the thrust.</summary>
    public override void SetThrustAxis(Vector3 axis) => thrustAxis = axis;

    public override void SetEngine(bool on)
    {
        if (on != engineOn)
        {
            engineOn = on;
            lastTime = Orrex.Instance!.GetPhysicalTime();
        }
    }

    /// <param name="value">A factor on thrust and burn: 1 is full throttle.</param>
    public override void SetThrottlePercent(float value) => throttle = Math.Clamp(value, 0f, 100f);

    public override float GetThrottlePercent() => (float)(throttle * 100);

    public override float GetFuel() => (float)fuelLevel;

    protected override void HandleStart()
    {
        accelerationConversion = GravityScaler.AccelSItoOXUnits() * GravityScaler.AccelOXtoInternalUnits();
        burnRateScaled = burnRate * GravityScaler.GetGameSecondPerPhysicsSecond();
        activeState = Orrex.Instance!.worldState;
    }
}
