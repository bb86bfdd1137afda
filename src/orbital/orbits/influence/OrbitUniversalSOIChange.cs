namespace Apsis.Orbital;

/// <summary>Re-centres the orbit beside it, and its display, on whichever body dominates the ship.</summary>
public sealed class OrbitUniversalSOIChange : Component, IPatchedConicChange
{
    public OrbitPredictor? orbitPredictor;

    public void OnNewInfluencer(NBody newObject, NBody oldObject)
    {
        var orbit = Get<KeplerSequence>()?.GetCurrentOrbit() ?? Require<OrbitUniversal>();
        orbit.SetNewCenter(newObject);
        orbitPredictor?.SetCenterObject(newObject.SceneObject);
    }
}
