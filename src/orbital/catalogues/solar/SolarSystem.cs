namespace Apsis.Orbital;

/// <summary>
/// Sits on the Sun and builds catalogue bodies round it, placed for one epoch. A body added before the engine's set-up
/// is found by it; a later one is for the caller to register.
/// </summary>
public sealed class SolarSystem : Component
{
    /// <summary>In 10^24 kg.</summary>
    private const float SunMass = 1989000f;

    private const float KmPerModelUnit = 10000f;

    /// <summary>
    /// Each has an <see cref="NBody"/>, a <see cref="SolarBody"/> and an orbit; a mesh and a label are optional.
    /// </summary>
    public Template? planetTemplate, asteroidTemplate, cometTemplate;

    private bool isInitialized;

    public enum Type
    {
        PLANET,
        ASTEROID,
        COMET,
    }

    /// <summary>At 1, a model's scale is its body's radius in units of 10,000 km.</summary>
    public float planetScale
    {
        get;
        set
        {
            field = value;
            Bodies().ForEach(body => ScaleModel(body.SceneObject, body));
        }
    } = 1f;

    /// <summary>The decimal year at which the simulation's clock starts.</summary>
    public float epochTime
    {
        get;
        set
        {
            if (value is not (>= SolarUtils.FirstYear and < SolarUtils.LastYear + 1))
            {
                Log.Error(
                    $"Cannot set the epoch to {value}: it must be a year from {SolarUtils.FirstYear} " +
                    $"to {SolarUtils.LastYear}.");
            }
            else if (value != field)
            {
                field = value;
                Bodies().ForEach(PlaceForEpoch);
            }
        }
    } = 2016f;

    public float GetStartEpochTime() => epochTime;

    public List<EllipseBase> EllipsesInSystem() => OnBodies<EllipseBase>();

    public List<OrbitUniversal> OrbitUniversalInSystem() => OnBodies<OrbitUniversal>();

    /// <returns>The new body, or null after logging an error.</returns>
    public SceneObject? AddObject(Type type, SolarBody record)
    {
        Initialize();
        var template = type switch
        {
            Type.PLANET => planetTemplate,
            Type.ASTEROID => asteroidTemplate,
            Type.COMET => cometTemplate,
            _ => null,
        };
        if (template is null || !isInitialized)
        {
            Log.Error(template is null ? $"Template not defined for {type}" : "Sun scene object not defined.");
            return null;
        }

        var created = template.Instantiate(Transform);
        if (!created.TryGet(out NBody? nbody) || !created.TryGet(out SolarBody? body))
        {
            Log.Error(nbody is null ? "Template must have NBody" : "Template must have SolarBody component");
            return null;
        }

        body.CopyFrom(record);
        (body.solarSystem, nbody.mass) = (this, record.mass_1E24);
        try
        {
            InitOrbit(body);
        }
        catch (ArgumentOutOfRangeException refusal)
        {
            Log.Error(refusal.Message);
            created.Destroy();
            return null;
        }

        created.GetInChildren<Label>()?.Text = record.Name;
        return created;
    }

    public void InitOrbit(SolarBody body)
    {
        if (body.TryGet(out OrbitUniversal? orbit))
        {
            orbit.InitFromSolarBody(body);
        }
        else if (body.TryGet(out OrbitEllipse? ellipse))
        {
            ellipse.InitFromSolarBody(body);
        }
        else
        {
            Log.Error("Template must have OrbitEllipse component");
            return;
        }

        ScaleModel(body.SceneObject, body);
        PlaceForEpoch(body);
    }

    public void ScaleModel(SceneObject target, SolarBody body)
    {
        if (body.radiusKm > 0f)
        {
            var scale = body.radiusKm * planetScale / KmPerModelUnit;
            target.GetInChildren<MeshRenderer>()?.Transform.LocalScale = new Vector3(scale);
        }
    }

    public void SetPhase(EllipseBase ellipse, SolarBody body) => body.SetEllipseForEpoch(epochTime, ellipse);

    public void SetPhase(OrbitUniversal orbit, SolarBody body) => body.SetEllipseForEpoch(epochTime, orbit);

    /// <summary>Jumps the simulation to a date, which the engine allows only when every body is on rails.</summary>
    public void SetTime(int year, int month, int day, float dayFrac)
    {
        var date = new DateTime(year, month, day).AddDays(dayFrac);
        var seconds = (date - SolarUtils.DateForEpoch(epochTime)).TotalSeconds;
        if (seconds < 0)
        {
            Log.Error("Cannot evolve earlier than solar system start time.");
            return;
        }

        var (engine, time) = (Orrex.Required, GravityScaler.WorldSecsToPhysTime(seconds));
        Log.Info($"Secs from start={seconds} phys={engine.GetPhysicalTimeDouble()} newPhys={time}");
        engine.SetPhysicalTime(time);
    }

    protected override void HandleCreate() => Initialize();

    private void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        if (TryGet(out NBody? sun))
        {
            (sun.mass, isInitialized) = (SunMass, true);
        }
        else
        {
            Log.Error("Sun needs to have an NBody component");
        }
    }

    private void PlaceForEpoch(SolarBody body)
    {
        if (body.TryGet(out OrbitUniversal? orbit))
        {
            SetPhase(orbit, body);
            orbit.Init();
        }
        else if (body.TryGet(out EllipseBase? ellipse))
        {
            SetPhase(ellipse, body);
            ellipse.Init();
        }
    }

    /// <summary>None while the component is still being configured.</summary>
    private List<SolarBody> Bodies() => SceneObject is null ? [] : OnBodies<SolarBody>();

    private List<T> OnBodies<T>() where T : class =>
        [.. GetAllInChildren<NBody>().Select(body => body.Get<T>()).OfType<T>()];
}
