namespace Apsis.Orbital;

/// <summary>
/// Swaps y and z between the orbit mathematics, whose reference plane is xy, and a scene whose orbits lie in xz.
/// </summary>
public static class XZPlane
{
    public static Vector3d DisplayToPhysics(Vector3d v) => new(v.x, v.z, v.y);

    public static Vector3 DisplayToPhysics(Vector3 v) => new(v.X, v.Z, v.Y);

    public static void DisplayToPhysics(Span<double> v) => (v[1], v[2]) = (v[2], v[1]);

    public static Vector3d PhysicsToDisplay(Vector3d v) => DisplayToPhysics(v);

    public static Vector3 PhysicsToDisplay(Vector3 v) => DisplayToPhysics(v);

    public static void PhysicsToDisplay(Span<double> v) => DisplayToPhysics(v);
}
