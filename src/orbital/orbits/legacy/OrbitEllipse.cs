namespace Apsis.Orbital;

/// <summary>
/// Starts a body on a fixed ellipse, or moves it along one on rails, in single precision. On rails,
/// <see cref="EllipseBase.phase"/> is the place at physics time 0, and from then on follows the body.
/// </summary>
public sealed class OrbitEllipse : EllipseBase, INbodyInit, IFixedOrbit, IOrbitScalable
{
    public enum evolveType
    {
        /// <summary>The engine integrates the body, which only starts on this orbit.</summary>
        ORREX,

        /// <summary>The body is on rails.</summary>
        KEPLERS_EQN,
    }

    public evolveType evolveMode;

    private NBody? nbody;
    private double mu = double.NaN;
    private OrientedConic rails;
    private float orbitPeriod;

    /// <summary>The mean anomaly at physics time 0.</summary>
    private double mean_anomoly_phase;

    /// <summary>The body's latest absolute state in the world.</summary>
    private Vector3 position, velocityScaled;

    /// <summary>The true anomaly in (-180, 180] for a mean anomaly, both in degrees.</summary>
    public static float MeanToTrueAnomoly(float m, float e)
    {
        if (!OrbitUtils.TrySolveElliptic(m * OXMath.DEG2RAD, e, out var anomaly))
        {
            Platform.Log.Error($"Failed to converge u_n={anomaly}");
        }

        return (float)(OrbitUtils.ConvertEtoTrueAnomoly(anomaly, e) * OXMath.RAD2DEG);
    }

    public void InitNBody(float physicalScale, float massScale)
    {
        Init();
        nbody ??= Get<NBody>();
        if (nbody is null || centerNbody is null)
        {
            return;
        }

        UpdateMu();
        OrientedConic.Launch(nbody, Conic.StateAt(phase * OXMath.DEG2RAD, mu), centerNbody);
    }

    public void ApplyScale(float scale)
    {
        ScaleSizes(scale);
        ApplyXZChange();
    }

    /// <inheritdoc cref="OrbitUniversal.InitFromSolarBody"/>
    public void InitFromSolarBody(SolarBody sbody)
    {
        (a, ecc, phase) = (sbody.a, sbody.ecc, sbody.longitude);
        (omega_uc, omega_lc, inclination) = (sbody.omega_uc, sbody.omega_lc, sbody.inclination);
        Init();
        ApplyScale(Orrex.Required.lengthScale);
    }

    public void ApplyXZChange()
    {
        nbody = Get<NBody>();
        if (nbody is not null)
        {
            SetInitialPosition(nbody);
        }
    }

    /// <summary>The period in physics time, or 0 until the orbit has found its centre.</summary>
    public float GetPeriod()
    {
        if (centerNbody is null)
        {
            return 0;
        }

        if (Orrex.Instance is null)
        {
            Platform.Log.Error("Need Orrex in the scene");
            return 0;
        }

        UpdateMu();
        return (float)(Math.Tau * Math.Sqrt(Math.Pow(a_scaled / Engine.physToWorldFactor, 3) / mu));
    }

    public bool IsOnRails() => evolveMode == evolveType.KEPLERS_EQN;

    public void PreEvolve(float physicalScale, float massScale)
    {
        if (ecc >= 1)
        {
            ecc = 0.99f;
        }

        CalculateRotation();
        rails = Conic;
        orbitPeriod = GetPeriod();
        mean_anomoly_phase = OrbitUtils.MeanAnomaly(phase * OXMath.DEG2RAD, ecc);
    }

    public void Evolve(double physicsTime, GravityState gs, ref Vector3d r, ref Vector3d v)
    {
        var meanAnomaly = physicsTime * Math.Tau / orbitPeriod + mean_anomoly_phase;
        if (!OrbitUtils.TrySolveElliptic(meanAnomaly, rails.Ecc, out var anomaly))
        {
            var error = Math.Abs(meanAnomaly - OrbitUtils.ConvertEtoMeanAnomoly(anomaly, rails.Ecc));
            Platform.Log.Warning($"Failed to converge (use best estimate) err={error:E5}");
        }

        var nu = OrbitUtils.ConvertEtoTrueAnomoly(anomaly, rails.Ecc);
        (r, v) = rails.StateAt(nu, mu) + StateVector.Of(centerNbody, gs);
        if (!gs.isCopy)
        {
            (position, velocityScaled, phase) = (r.ToVector3(), v.ToVector3(), (float)(nu * OXMath.RAD2DEG));
        }
    }

    public void OXUpdate(Orrex ox) => nbody?.OXUpdate(position * ox.physToWorldFactor, velocityScaled, ox);

    public void Move(Vector3 moveBy) => position += moveBy;

    public void SetNBody(NBody nbody) => this.nbody = nbody;

    public NBody? GetCenterNBody() => centerNbody;

    public Vector3 ApplyImpulse(Vector3 impulse) => RigidRails.RefuseImpulse();

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel) => throw RigidRails.Unsupported(this);

    public string DumpInfo() =>
        $"      Ellipse: a={a_scaled:0.00} e={ecc:0.00}, i={inclination:0.00} Om={omega_uc:0.00} om={omega_lc:0.00} " +
        $"center={centerNbody?.Name}\n";

    public void Log(string prefix) => Platform.Log.Info(
        $"orbitEllipse: {prefix} a={a} e={ecc} i={inclination} Omega={omega_uc} omega={omega_lc} phase={phase}");

    private void UpdateMu() => mu = OrientedConic.MuOf(nbody, centerNbody);
}
