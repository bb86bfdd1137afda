namespace Apsis.Orbital;

/// <summary>Starts particles in a ring along its own ellipse.</summary>
public sealed class DustRing : EllipseBase, IGravityParticlesInit
{
    private const float SmallestRing = 0.001f;

    /// <summary>The ring's full width as a share of its size: 0.1 is a tenth.</summary>
    public float ringWidthPercent;

    public void ApplyScale(float scale) => ScaleSizes(scale);

    public void InitNewParticles(int fromParticle, int toParticle, Span<Vector3d> r, Span<Vector3d> v)
    {
        var (middle, center, mu) = (Conic, StateVector.Of(centerNbody), Engine.GetMass(centerNbody));
        for (var i = fromParticle; i < toParticle; i++)
        {
            var orbit = middle with { P = middle.P * (1 + ringWidthPercent * Rng.Range(-0.5f, 0.5f)) };
            (r[i], v[i]) = center + orbit.StateAt(Rng.Range(0, MathF.Tau), mu);
        }
    }

    protected override void HandleStart()
    {
        Init();
        if (a < SmallestRing)
        {
            Log.Error("Ring radius too small - setting to 1");
            (a, p) = (1, 1 - ecc);
        }

        ApplyScale(Engine.lengthScale);
    }
}
