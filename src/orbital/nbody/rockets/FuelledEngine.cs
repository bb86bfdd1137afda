namespace Apsis.Orbital;

/// <summary>A throttled engine that burns fuel by the simulation's clock, and works in SI units.</summary>
public abstract class FuelledEngine : RocketEngine
{
    /// <summary>The physics time up to which the fuel has been accounted for.</summary>
    private double lastTime;

    private double throttle = 1;
    private double accelerationConversion;

    /// <summary>The state whose steps really burn fuel.</summary>
    private GravityState? activeState;

    public override void SetThrottlePercent(float throttle) => this.throttle = Math.Clamp(throttle, 0, 100) / 100.0;

    public override float GetThrottlePercent() => (float)(throttle * 100);

    protected override void HandleStart()
    {
        accelerationConversion = GravityScaler.AccelSItoInternalUnits();
        activeState = Orrex.Required.worldState;
        SetEngine(engineOn);
    }

    /// <summary>Counts the burn from now, so that time spent coasting costs nothing.</summary>
    protected void RestartFuelClock() => lastTime = Orrex.Instance?.GetPhysicalTimeDouble() ?? 0;

    /// <summary>The kilograms left in a tank at a time. Only for the world state are they really taken.</summary>
    /// <param name="tank">The fuel at the last burn of the world state.</param>
    /// <param name="burnRate">Kilograms per world second, at full throttle.</param>
    /// <param name="time">The physics time to burn until.</param>
    /// <param name="state">The state that is being advanced.</param>
    protected double Burn(ref double tank, double burnRate, double time, GravityState state)
    {
        var seconds = GravityScaler.GetWorldTimeSeconds(Math.Max(time - lastTime, 0));
        var fuel = Math.Max(tank - throttle * burnRate * seconds, 0);
        if (state == activeState)
        {
            (tank, lastTime) = (fuel, time);
        }

        return fuel;
    }

    /// <summary>The physics acceleration that a full thrust of so many newtons gives at the present throttle.</summary>
    protected Vector3d Accelerate(Vector3d direction, double thrust, double massKg) =>
        direction * (accelerationConversion * thrust * throttle / massKg);
}
