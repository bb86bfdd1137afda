namespace Apsis.Orbital;

/// <summary>Lookups on bodies.</summary>
public static class OXUtils
{
    /// <summary>The current orbit of the body's Kepler sequence or, without one, its own orbit.</summary>
    public static OrbitUniversal? GetActiveOrbitUniversal(NBody nbody) =>
        nbody.Get<KeplerSequence>()?.GetCurrentOrbit() ?? nbody.Get<OrbitUniversal>();
}
