namespace Apsis.Orbital;

/// <summary>An orbit component that can be drawn as a line.</summary>
public interface IOrbitPositions
{
    /// <summary>Points of the orbit about a centre's physics position, optionally as the scene shows them.</summary>
    Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping);
}
