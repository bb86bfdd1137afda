namespace Apsis.Game;

/// <summary>A spacecraft in flight: the player steers it, and its instruments do the level's work.</summary>
public sealed partial class Probe : ExtendedBehaviour, IManeuverable
{
    public required GameStateManager gameStateManager;
    public required EffectManager effectManager;
    public required NBody nbody;
    public required RocketEngine rocketEngine;

    /// <summary>Its forward axis is turned along the thrust.</summary>
    public required Thruster thruster;

    /// <summary>Turns the model; its object also carries a <see cref="RotateToAim"/>.</summary>
    public required LookAtTransform lookAtTransform;

    public required Body body;

    /// <summary>Each type's model with that type's instruments, all inactive at first.</summary>
    public Dictionary<Type, SceneObject> views = [];

    public Type type;

    /// <summary>How many targets it can scan at once.</summary>
    public int maxBeams = 1;

    public readonly List<Collectable> collectables = [];

    /// <summary>A full tank; negative until it is known.</summary>
    private float maxFuel = -1f;

    private bool isDismissed;

    public enum Type
    {
        None,

        /// <summary>Scans many targets at once.</summary>
        Probe,

        /// <summary>Transmits farthest.</summary>
        Satellite,

        /// <summary>Has no engine, and scans only what it points at.</summary>
        Telescope,

        /// <summary>Brakes twice as hard as it accelerates.</summary>
        Lander,
    }

    public bool UsesFuel => type != Type.Telescope;

    public bool CanMove => !IsLocked && (!UsesFuel || Fuel > 0f);

    /// <summary>Whether the stick is firing the engine, with fuel left to burn.</summary>
    public bool IsThrusting => UsesFuel && rocketEngine.engineOn && Fuel > 0f;

    /// <summary>Reads as a share of the full tank; is set as an amount, which then is the full tank.</summary>
    public float Fuel
    {
        get
        {
            if (maxFuel < 0f)
            {
                maxFuel = rocketEngine.GetFuel();
            }

            return maxFuel > 0f ? Scalar.Clamp01(rocketEngine.GetFuel() / maxFuel) : 0f;
        }
        set
        {
            if (rocketEngine is SimpleRocketEngine engine)
            {
                engine.fuelLevel = maxFuel = value;
            }
        }
    }

    public float Radius => GetRadius(type);

    public static int GetMaxBeams(Type type) => type switch
    {
        Type.None => 0,
        Type.Probe => 16,
        _ => 1,
    };

    public float GetRadius(Type type) => views[type].Transform.GetRadius();

    public void Initialize(Type type)
    {
        this.type = type;
        views[type].SetActive(true);
        maxBeams = GetMaxBeams(type);
        instruments = [.. GetAllInChildren<IInstrument>()];

        if (type == Type.Lander)
        {
            GetInChildren<AutoRotate>()?.Transform.LocalRotation = Quaternion.Identity;
            GetInChildren<OffsetLookAtTransform>()?.Enabled = false;
        }
        else if (type == Type.Telescope)
        {
            lookAtTransform.updateMode &= ~LookAtTransform.UpdateMode.EveryFrame;
        }
    }

    public void Move(Vector2 value)
    {
        if (UsesFuel)
        {
            Thrust(value);
        }

        if (type is Type.Telescope or Type.Lander)
        {
            // A lander's engine is between its feet, which lead.
            var turner = lookAtTransform.Require<RotateToAim>();
            turner.direction = type == Type.Lander ? -value : value;
            turner.Enabled = true;
        }
    }

    /// <summary>Ends a probe that can no longer score where it flies, and says why, naming the body it circles.</summary>
    public void Strand(Body center)
    {
        effectManager.PlaySoundEffect(EffectManager.SoundEffectType.OutOfBounds, Transform.Position);
        Dismiss(explode: false, inheritVelocity: true, FlightNews.Stranded, center);
    }

    /// <param name="news">Why it is lost, to be told; none for a probe that leaves without a word.</param>
    /// <param name="cause">The body that the news names.</param>
    public void Dismiss(bool explode, bool inheritVelocity, FlightNews? news = null, Body? cause = null)
    {
        if (isDismissed)
        {
            return;
        }

        isDismissed = true;
        DismissDriftLine();
        var (dataLost, earlier) = (gameStateManager.CarriesData(this), gameStateManager.HasLaterProbesThan(this));
        if (FlightInTransit is { } flight)
        {
            gameStateManager.flightsInTransit.Add(flight);
        }

        gameStateManager.Unregister(this);
        Wreckage.Shed(this, collectables);
        if (explode)
        {
            Wreckage.Explode(effectManager, EffectManager.EffectType.ProbeExplosion, nbody, inheritVelocity);
        }

        SceneObject.Destroy();
        if (news is { } reason)
        {
            gameStateManager.ReportLoss(reason, cause, dataLost, earlier);
        }
    }

    protected override void HandleCreate() => gameStateManager.Register(this);

    /// <summary>
    /// The most speed, in scene units a second, that the fuel left could take away: thrust for every second of fuel,
    /// twice that for a lander, which brakes twice as hard.
    /// </summary>
    public float BrakingReserve => UsesFuel && rocketEngine is SimpleRocketEngine engine
        ? (float)(engine.thrust * engine.fuelLevel) * (type == Type.Lander ? 2f : 1f)
        : 0f;

    protected override void HandleStart()
    {
        Run(CheckBoundsRoutine());
        Run(WatchForDriftRoutine());
        Run(WatchProspectsRoutine());
        Run(WatchCourseRoutine());
        Run(WatchPushRoutine());
        Run(WatchFuelRoutine());
    }

    /// <summary>
    /// Says once that the tank has run dry under the stick, where the coach does not already say it. A probe that
    /// sets off without fuel, or whose completed orbit empties it, is not told. A line just shown is read first: a
    /// tank sized for a brake runs dry a moment after the line that says the orbit stays, and would cut it off.
    /// </summary>
    private IEnumerator<Wait> WatchFuelRoutine()
    {
        if (!UsesFuel || Fuel <= 0f)
        {
            yield break;
        }

        yield return Wait.Until(() => Fuel <= 0f);
        yield return Wait.Until(() => !gameStateManager.IsNewsFresh);
        var isCoached = Helpers.GetTutorial(State.LevelId) == ExplainableFeature.Thruster
            && !State.HasExplainedFeature(ExplainableFeature.Thruster);
        if (!IsLocked && !isCoached && gameStateManager.gameEnd.Value == GameEnd.None)
        {
            gameStateManager.Report(FlightNews.OutOfFuel);
        }
    }

    /// <summary>The stick sets both the throttle and the length of the axis, so a light touch is very light.</summary>
    private void Thrust(Vector2 stick)
    {
        var throttle = Math.Min(stick.Length(), 1f);
        rocketEngine.SetThrustAxis((type == Type.Lander ? stick * RetroBoost(stick) : stick).WithZ(0f));
        rocketEngine.SetThrottlePercent(throttle);
        rocketEngine.SetEngine(throttle > 0f);
        thruster.Transform.Rotation = Quaternion.Euler(-90f - stick.AngleFromUp(), 90f, 0f);
        thruster.Set(throttle);
    }

    /// <summary>From 1 along the flight to 2 straight against it.</summary>
    private float RetroBoost(Vector2 stick)
    {
        var opposition = Vector2.Angle(stick, nbody.Velocity.XY.Normalized) / 180f;
        return float.IsNormal(opposition) ? 1f + opposition * opposition : 1f;
    }

    private IEnumerator<Wait> CheckBoundsRoutine()
    {
        yield return Wait.Until(() => Transform.Position.Length() > Constants.OutOfBoundsDistance);
        effectManager.PlaySoundEffect(EffectManager.SoundEffectType.OutOfBounds, Transform.Position);
        Dismiss(explode: false, inheritVelocity: true, FlightNews.LeftTheArea);
    }
}
