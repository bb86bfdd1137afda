namespace Apsis.Orbital;

/// <summary>
/// Starts a body on one branch of a fixed hyperbola, or moves it along one on rails, in single precision. Angles are
/// in degrees and the reference plane is always xy.
/// </summary>
public sealed partial class OrbitHyper : Component, INbodyInit, IOrbitPositions, IOrbitScalable, IFixedOrbit
{
    public enum EvolveType
    {
        /// <summary>The engine integrates the body, which only starts on this orbit.</summary>
        ORREX,

        /// <summary>The body is on rails.</summary>
        KEPLERS_EQN,
    }

    public EvolveType evolveMode;

    /// <summary>The parent object when left out.</summary>
    public SceneObject? centerObject;

    public float ecc = 2;

    /// <summary>Periapsis distance as entered.</summary>
    public float perihelion = 10;

    /// <summary>Start distance as entered. The body starts past the periapsis, moving away.</summary>
    public float r_initial = 10;

    /// <summary>Reverses the start velocity of an integrated body.</summary>
    public bool r_initial_outbound;

    /// <summary>Longitude of the ascending node.</summary>
    public float omega_uc;

    /// <summary>Argument of periapsis.</summary>
    public float omega_lc;

    public float inclination;

    /// <summary>How far the drawn branch reaches to either side of the periapsis, as a share of π.</summary>
    public float branchDisplayFactor = 0.5f;

    private NBody? nbody;
    private NBody? centerNbody;
    private float perihelion_phys = 10;
    private float a_scaled;
    private float p;
    private Quaternion hyper_orientation;

    /// <summary>The true anomaly at the start, in radians.</summary>
    private float phase_nu;

    private bool initFromOrbitData;
    private OrientedConic rails;
    private double mu;

    /// <summary>Physics time per unit of mean anomaly.</summary>
    private double orbit_period;

    /// <summary>The mean anomaly at physics time 0.</summary>
    private double mean_anomoly_phase;

    /// <summary>The body's latest absolute state in the world.</summary>
    private Vector3 position, velocityScaled;

    private static Orrex Engine => Orrex.Required;

    private OrientedConic Conic => new(p / Engine.physToWorldFactor, ecc, hyper_orientation);

    /// <summary>Finds the centre and places the body after the elements have been set.</summary>
    public void Init()
    {
        CalcOrbitParams();
        CalculateRotation();
        SetInitialPosition();
    }

    public void InitFromOrbitData(OrbitData od)
    {
        perihelion_phys = od.perihelion * Engine.physToWorldFactor;
        perihelion = GravityScaler.ScaleDistancePhyToScene(perihelion_phys);
        (ecc, omega_uc, omega_lc, inclination) = (od.ecc, od.omega_uc, od.omega_lc, od.inclination);
        phase_nu = float.DegreesToRadians(od.phase);
        initFromOrbitData = true;
        Init();
        PreEvolve(Engine.physToWorldFactor, Engine.massScale);
    }

    public void InitNBody(float physicalScale, float massScale)
    {
        Init();
        if (nbody is null || centerNbody is null)
        {
            return;
        }

        UpdateMu();
        var (r, v) = Conic.StateAt(phase_nu, mu);
        OrientedConic.Launch(nbody, new(r, r_initial_outbound && !IsOnRails() ? -v : v), centerNbody);
    }

    public void ApplyScale(float scale)
    {
        perihelion_phys = perihelion * scale;
        CalcOrbitParams();
        if (!initFromOrbitData)
        {
            var distance = r_initial * scale;
            phase_nu = Math.Abs(distance) > 0.01f ? (float)OrbitUtils.TrueAnomalyForRadius(p, ecc, distance) : 0;
        }

        SetInitialPosition();
    }

    public void ApplyXZChange() => SetInitialPosition();

    public void SetCenterBody(SceneObject centerBody)
    {
        centerObject = centerBody;
        Init();
    }

    public SceneObject? GetCenterObject()
    {
        centerObject ??= Transform.Parent?.SceneObject;
        centerNbody = centerObject?.Get<NBody>();
        if (centerNbody is null)
        {
            Platform.Log.Error($"centerBody does not have NBody component: {centerObject?.Name}");
        }

        return centerObject;
    }

    public bool IsOnRails() => evolveMode == EvolveType.KEPLERS_EQN;

    public void PreEvolve(float physicalScale, float massScale)
    {
        CalculateRotation();
        UpdateMu();
        rails = Conic;
        orbit_period = Math.Sqrt(Math.Pow(a_scaled / Engine.physToWorldFactor, 3) / mu);
        mean_anomoly_phase = OrbitUtils.MeanAnomaly(phase_nu, ecc);
    }

    public void Evolve(double physicsTime, GravityState gs, ref Vector3d r, ref Vector3d v)
    {
        var e = rails.Ecc;
        if (!OrbitUtils.TrySolveHyperbolic(mean_anomoly_phase + physicsTime / orbit_period, e, out var anomaly))
        {
            Platform.Log.Warning("Did not converge ");
        }

        var nu = 2 * Math.Atan(Math.Sqrt((e + 1) / (e - 1)) * Math.Tanh(anomaly / 2));
        (r, v) = rails.StateAt(nu, mu) + StateVector.Of(centerNbody, gs);
        if (!gs.isCopy)
        {
            (position, velocityScaled) = (r.ToVector3(), v.ToVector3());
        }
    }

    /// <summary>The time between the start point and the periapsis, whichever comes first.</summary>
    public float GetTimeToPeriapse() => (float)(Math.Abs(mean_anomoly_phase) * orbit_period);

    public float GetSemiParam() => p;

    public Vector3 GetPosition() => position;

    public Vector3d GetPositionDouble() => position;

    public Vector3 GetVelocity() => velocityScaled;

    public void OXUpdate(Orrex ox) => nbody?.OXUpdate(position * ox.physToWorldFactor, Vector3.Zero, ox);

    public void Move(Vector3 moveBy) => position += moveBy;

    public void SetNBody(NBody nbody) => this.nbody = nbody;

    public NBody? GetCenterNBody() => centerNbody;

    public Vector3 ApplyImpulse(Vector3 impulse) => RigidRails.RefuseImpulse();

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel) => throw RigidRails.Unsupported(this);

    public string DumpInfo() =>
        $"      Hyper: a={a_scaled:0.00} e={ecc:0.00}, i={inclination:0.00} Om={omega_uc:0.00} om={omega_lc:0.00} " +
        $"center={centerNbody?.Name}\n";

    public void Log(string prefix) => Platform.Log.Info(
        $"orbitHyper: {prefix} a_scaled={a_scaled} ecc={ecc} peri={perihelion} i={inclination} " +
        $"Omega={omega_uc} omega={omega_lc} r_initial={r_initial}");

    private void CalcOrbitParams()
    {
        if (ecc <= 1)
        {
            Platform.Log.Warning("Detected ecc < 1. Set to 1.01");
            ecc = 1.01f;
        }

        a_scaled = perihelion_phys / (ecc - 1);
        p = perihelion_phys * (ecc + 1);
    }

    private void CalculateRotation() => hyper_orientation = OrbitFrame.Orientation(omega_uc, inclination, omega_lc);

    private void UpdateMu() => mu = OrientedConic.MuOf(nbody, centerNbody);

    private void SetInitialPosition()
    {
        nbody ??= Get<NBody>();
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        if (nbody is not null && centerNbody is not null)
        {
            Conic.Place(nbody, phase_nu, centerNbody);
        }
    }
}
