namespace Apsis.Orbital;

/// <summary>A rocket of one stage, which accelerates along its thrust axis.</summary>
public sealed class OneStageEngine : FuelledEngine
{
    /// <summary>In kilograms.</summary>
    public double massEmpty, massFuel;

    /// <summary>Kilograms per world second, at full throttle.</summary>
    public double burnRate;

    /// <summary>Newtons, at full throttle.</summary>
    public double thrust;

    private double fuelLevel;

    public override void SetThrustAxis(Vector3 thrustAxis) => this.thrustAxis = thrustAxis;

    public override float GetFuel() => (float)fuelLevel;

    public override void SetEngine(bool on)
    {
        engineOn = on;
        RestartFuelClock();
    }

    public override Vector3d acceleration(double time, GravityState gravityState, ref double massKg)
    {
        if (!engineOn)
        {
            return Vector3d.Zero;
        }

        var fuel = Burn(ref fuelLevel, burnRate, time, gravityState);
        massKg = massEmpty + fuel;
        return fuel > 0 ? Accelerate(thrustAxis, thrust, massKg) : Vector3d.Zero;
    }

    protected override void HandleStart()
    {
        fuelLevel = massFuel;
        base.HandleStart();
    }
}
