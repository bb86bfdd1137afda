namespace Apsis.Orbital;

/// <summary>
/// Passes vectors between the element frame, whose reference plane is xy, and the frame of the engine's states. The
/// two coincide unless the engine lays its orbits in xz.
/// </summary>
internal static class OrbitFrame
{
    private static bool IsXZ => Orrex.Instance is { xzOrbits: true };

    public static Vector3d ToElements(Vector3d v) => IsXZ ? XZPlane.DisplayToPhysics(v) : v;

    public static Vector3d FromElements(Vector3d v) => IsXZ ? XZPlane.PhysicsToDisplay(v) : v;

    /// <summary>The rotation from an orbit's own plane into the element frame, for angles in degrees.</summary>
    public static Quaternion Orientation(double node, double inclination, double periapsis) =>
        Turn(OXConst.zunit, node) * Turn(OXConst.xunit, inclination) * Turn(OXConst.zunit, periapsis);

    /// <summary>A physics position as a line draws it: where the scene shows it, or else unchanged.</summary>
    public static Vector3 ToDrawing(Vector3 position, bool doSceneMapping) =>
        doSceneMapping ? Orrex.Required.MapPhyPosToWorld(position) : position;

    /// <summary>The physics position that the scene shows at a point.</summary>
    public static Vector3 FromScene(Vector3 point) =>
        Orrex.Required.UnmapFromScene(point) / Orrex.Required.physToWorldFactor;

    private static Quaternion Turn(Vector3 axis, double degrees) =>
        Quaternion.CreateFromAxisAngle(axis, (float)(degrees * OXMath.DEG2RAD));
}
