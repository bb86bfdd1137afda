namespace Apsis.Orbital;

/// <summary>What happens when an <see cref="EarthAtmosphere"/> finds its body below the surface.</summary>
public abstract class ImpactTrigger : Component
{
    /// <summary>Called in the middle of an engine step of the world state.</summary>
    public abstract void Impact(NBody nbody, GravityState gravityState);
}
