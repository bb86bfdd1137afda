/*
 * Checks rocket engines, air drag and ground impact against closed formulas. The engines and the
 * atmosphere are components on a ship that supply acceleration while the world steps; EarthRocket
 * joins an engine with an atmosphere, and EarthImpact ends the flight at the ground. Tests give
 * quantities in SI and use GravityScaler to convert times, speeds and accelerations to or from the
 * engine's units.
 */
namespace Apsis.Orbital.Tests;

public sealed class RocketTests : EngineTest
{
    /// <summary>
    /// In metres per second. Thrust is set to burn rate times this value, so the rocket equation
    /// gives the final speed directly.
    /// </summary>
    private const double ExhaustSpeed = 3000;

    [Theory]
    [InlineData(GravityScaler.Units.SI, 1, 100, Orrex.Algorithm.LEAPFROG)]
    [InlineData(GravityScaler.Units.SI, 1, 40, Orrex.Algorithm.HERMITE8)]
    [InlineData(GravityScaler.Units.ORBITAL, 1800, 100, Orrex.Algorithm.LEAPFROG)]
    public void One_stage_obeys_the_rocket_equation_at_any_throttle(
        GravityScaler.Units units, float timeScale, float throttle, Orrex.Algorithm algorithm)
    {
        var rocket = new OneStageEngine
        {
            engineOn = true,
            thrustAxis = Vector3.UnitX,
            massEmpty = 200,
            massFuel = 800,
            burnRate = 20,
            thrust = 20 * ExhaustSpeed,
        };
        rocket.SetThrottlePercent(throttle);
        var ship = Body("Ship", 0, parts: rocket);
        Start(new Orrex { units = units, timeScale = timeScale, lengthScale = 0.5f, algorithm = algorithm }, ship);

        // Burning 800 at 20 per second takes 40 seconds at full throttle and 100 at 40 percent, so
        // 120 covers both. Throttle alters the duration, not the final speed.
        Advance(GravityScaler.WorldSecsToPhysTime(120));

        Assert.Equal(0, rocket.GetFuel());
        // The mass falls from 1000 to 200, a ratio of 5, so the gain is 3000 * ln 5, about 4828.
        Assert.Equal(ExhaustSpeed * Math.Log(5), GravityScaler.ScaleOXVelocityToSI(VelocityOf(ship)).x, 2.0);
    }

    [Fact]
    public void Stages_add_their_speeds_and_a_coast_between_them_costs_no_fuel()
    {
        var rocket = TwoStages();
        var flames = rocket.effectObject = [new SceneObject("First"), new SceneObject("Second").Inactive()];
        var ship = Body("Ship", 0, parts: [rocket, .. flames!]);
        Start(new Orrex { units = GravityScaler.Units.SI }, ship);

        Advance(60);
        rocket.NextStage();
        Assert.Equal([false, true], flames.Select(flame => flame!.ActiveSelf));
        Advance(60);

        // The first stage burns 200 in 20 seconds, from 480 to 280, and then coasts for 40.
        // Dropping its empty 50 leaves 230, and the second burns 100 down to 130. Fuel lost during
        // the coast would lower the second term.
        Assert.Equal(ExhaustSpeed * (Math.Log(480.0 / 280) + Math.Log(230.0 / 130)), VelocityOf(ship).x, 2.0);
        rocket.NextStage();
        Advance(1);
        // Going past the last stage, even twice, leaves an engine that is off and empty.
        rocket.NextStage();
        Assert.Equal((0, false), (rocket.GetFuel(), rocket.IsEngineOn()));
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 2)]
    [InlineData(-1, 2)]
    public void A_rocket_refuses_more_stages_than_it_can_hold(int stages, int kept)
    {
        var rocket = TwoStages();

        // Ten is the largest count accepted; a refused value leaves the former 2 in place and
        // reports a problem.
        rocket.numStages = stages;

        Assert.Equal(kept, rocket.numStages);
        string[] refusal = [$"Cannot have {stages} stages: a rocket has from 0 to {MultiStageEngine.MAX_STAGES}"];
        Assert.Equal(stages == kept ? [] : refusal, Host.Problems);
    }

    /// <summary>
    /// At 55 the expected density is the mean of two values, so the model interpolates linearly; at
    /// 1000 there is no air.
    /// </summary>
    [Theory]
    [InlineData(50, 0.001057)]
    [InlineData(55, (0.001057 + 0.0003206) / 2)]
    [InlineData(1000, 0)]
    public void Drag_opposes_the_airspeed_by_the_density_at_that_height(float height, double density)
    {
        var earth = Body("Earth", 0, velocity: new(0, 0, 900));
        var air = new EarthAtmosphere { earth = earth, crossSectionalArea = 4, coeefDrag = 2, inertialMassKg = 50 };
        Start(OrbitalEngine(), earth, Body("Ship", 0, new(6371 + height, 0, 0), new(0, 3600, 900), air));
        var mass = 0.0;

        var acceleration = air.acceleration(0, World, ref mass) / GravityScaler.AccelSItoInternalUnits();

        // Earth and ship share the 900 along z, so only 3600 along y is airspeed, which is 1000
        // m/s here. At height 50 this gives 84.56 m/s².
        var expected = 0.5 * 2 * 4 * density * 1000 * 1000 / 50;
        AssertNear(new Vector3d(0, -expected, 0), acceleration, 1e-3);
        Assert.Equal(expected, air.GetAccelSI(), 1e-3);
    }

    [Fact]
    public void A_rocket_that_falls_back_meets_terminal_velocity_and_stops_at_the_ground()
    {
        var earth = Body("Earth", 5.9722f);
        var (rocket, impact) = (TwoStages(), new EarthImpact());
        rocket.engineOn = false;
        var air = new EarthAtmosphere { earth = earth, crossSectionalArea = 1, coeefDrag = 2, impactTrigger = impact };
        var both = new EarthRocket { engine = rocket, atmosphere = air };
        var ship = Body("Ship", 0, new(6374, 0, 0), default, both, rocket, air, impact);
        Start(OrbitalEngine(), earth, ship);

        // Flying a copy of the state into the ground must not switch off the real ship.
        Engine.GetGravityStateCopy().Evolve(Engine, 200);
        Assert.True(Engine.IsActive(ship));
        Advance(200);

        Assert.False(Engine.IsActive(ship));
        Assert.Equal(6371, Engine.GetScenePosition(ship).X, 0.001);
        // At terminal velocity drag equals weight. With a drag coefficient of 2 and an area of 1
        // this reduces to sqrt(mass * gravity / density).
        Assert.Equal(Math.Sqrt(280 * 9.82 / 1.225), GravityScaler.ScaleOXVelocityToSI(VelocityOf(ship)).magnitude, 0.5);
    }

    /// <summary>In kilometres, with a physics time of seconds.</summary>
    private static Orrex OrbitalEngine() => new() { units = GravityScaler.Units.ORBITAL, timeScale = 3600 };

    /// <summary>
    /// The masses add up to 480 and each stage burns for 20 seconds. This engine pushes against
    /// thrustAxis, so -UnitX speeds the ship up along +x.
    /// </summary>
    private static MultiStageEngine TwoStages() => new()
    {
        engineOn = true,
        thrustAxis = -Vector3.UnitX,
        payloadMass = 100,
        numStages = 2,
        massStageEmpty = [50, 30],
        massFuel = [200, 100],
        burnRate = [10, 5],
        thrust = [10 * ExhaustSpeed, 5 * ExhaustSpeed],
    };
}
