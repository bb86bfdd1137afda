namespace Apsis.Orbital;

/// <summary>Starts particles in a ring along the <see cref="OrbitUniversal"/> on its object.</summary>
public sealed class DustOrbit : Component, IGravityParticlesInit
{
    private const double SmallestRing = 0.001;

    /// <summary>An open orbit is filled to this many degrees on either side of its periapsis.</summary>
    private const float OpenArc = 89;

    /// <summary>The ring's full width, as a percentage of its size.</summary>
    public float ringWidthPercent = 10;

    private OrbitUniversal orbitU => field ??= Require<OrbitUniversal>();

    public void InitNewParticles(int fromParticle, int toParticle, Span<Vector3d> r, Span<Vector3d> v)
    {
        var engine = Orrex.Required;
        var (size, halfWidth) = (orbitU.p, ringWidthPercent / 200);
        for (var i = fromParticle; i < toParticle; i++)
        {
            orbitU.p = size * Rng.Range(1 - halfWidth, 1 + halfWidth);
            var anomaly = RandomAnomaly(orbitU.eccentricity);
            r[i] = engine.GetPositionDoubleV3(orbitU.centerNbody) + orbitU.GetPositionDForThetaRadians(anomaly, true);
            v[i] = engine.GetVelocityDoubleV3(orbitU.centerNbody) + orbitU.GetVelocityDForThetaRadians(anomaly, true);
        }

        orbitU.p = size;
    }

    protected override void HandleStart()
    {
        if (orbitU.p < SmallestRing)
        {
            Log.Error("Ring radius too small - setting to 1");
            orbitU.p = 1;
        }

        Orrex.Required.AddOXStartCallback(OxStart);
    }

    /// <summary>A closed orbit is filled evenly in time, so that the ring keeps its look as it turns.</summary>
    private static double RandomAnomaly(double ecc) => ecc < 1
        ? OrbitUtils.ConvertEtoTrueAnomoly(OrbitUtils.ConvertMeanAnomolyToE(Rng.Range(-MathF.PI, MathF.PI), ecc), ecc)
        : double.DegreesToRadians(Rng.Range(-OpenArc, OpenArc));

    private void OxStart()
    {
        orbitU.SetMu(Orrex.Required.GetMass(orbitU.centerNbody));
        orbitU.Init();
    }
}
