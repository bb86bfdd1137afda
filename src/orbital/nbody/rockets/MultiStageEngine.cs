namespace Apsis.Orbital;

/// <summary>
/// A rocket of several stages, which accelerates against its thrust axis. A dry stage stays attached until
/// <see cref="NextStage"/> drops it.
/// </summary>
public sealed class MultiStageEngine : FuelledEngine
{
    public const int MAX_STAGES = 10;

    /// <summary>In kilograms.</summary>
    public double payloadMass;

    /// <summary>From 0 to <see cref="MAX_STAGES"/>. Any other count is refused, and the engine keeps the one it had.</summary>
    public int numStages
    {
        get;
        set
        {
            if (value is < 0 or > MAX_STAGES)
            {
                Log.Error($"Cannot have {value} stages: a rocket has from 0 to {MAX_STAGES}");
                return;
            }

            field = value;
        }
    }

    /// <summary>Kilograms, by stage.</summary>
    public double[] massFuel = [], massStageEmpty = [];

    /// <summary>Kilograms per world second at full throttle, by stage.</summary>
    public double[] burnRate = [];

    /// <summary>Newtons at full throttle, by stage.</summary>
    public double[] thrust = [];

    /// <summary>What to show while each stage fires.</summary>
    public SceneObject?[] effectObject = [];

    /// <summary>The stage that fires; <see cref="numStages"/> once all have been dropped.</summary>
    public int activeStage { get; private set; }

    /// <summary>Kilograms left, by stage. The tanks are filled when they are first needed.</summary>
    private double[] fuelLevel => field ??= massFuel[..numStages];

    private double ActiveFuel => activeStage < numStages ? fuelLevel[activeStage] : 0;

    /// <summary>In the active stage.</summary>
    public override float GetFuel() => (float)ActiveFuel;

    public override void SetThrustAxis(Vector3 thrustAxis) =>
        (this.thrustAxis, accelDirection) = (thrustAxis, -thrustAxis);

    public override void SetEngine(bool on)
    {
        if (on)
        {
            RestartFuelClock();
        }

        ShowEffect(on);
        engineOn = on;
    }

    /// <summary>Drops the active stage. With none left to drop, it switches the engine off.</summary>
    public void NextStage()
    {
        ShowEffect(false);
        if (activeStage == numStages)
        {
            engineOn = false;
            return;
        }

        activeStage++;
        RestartFuelClock();
        ShowEffect(true);
    }

    public override Vector3d acceleration(double time, GravityState gravityState, ref double massKg)
    {
        massKg = payloadMass;
        for (var stage = activeStage; stage < numStages; stage++)
        {
            massKg += massStageEmpty[stage] + (stage > activeStage ? massFuel[stage] : 0);
        }

        if (!engineOn || ActiveFuel <= 0)
        {
            return Vector3d.Zero;
        }

        var fuel = Burn(ref fuelLevel[activeStage], burnRate[activeStage], time, gravityState);
        massKg += fuel;
        return fuel > 0 ? Accelerate(accelDirection, thrust[activeStage], massKg) : Vector3d.Zero;
    }

    protected override void HandleStart()
    {
        accelDirection = -thrustAxis;
        base.HandleStart();
    }

    private void ShowEffect(bool shown) => effectObject.ElementAtOrDefault(activeStage).OrNull?.SetActive(shown);
}
