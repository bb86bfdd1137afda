namespace Apsis.Orbital;

/// <summary>Hears from a <see cref="PatchedConicSOI"/> that another body now dominates the ship's motion.</summary>
public interface IPatchedConicChange
{
    void OnNewInfluencer(NBody newObject, NBody oldObject);
}
