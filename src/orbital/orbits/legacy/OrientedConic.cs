namespace Apsis.Orbital;

/// <summary>The geometry that the single-precision orbit components share, relative to the centre.</summary>
/// <param name="P">Semi-latus rectum in physics units.</param>
/// <param name="Orientation">From the conic's own plane, with the periapsis on +x, into space.</param>
internal readonly record struct OrientedConic(double P, double Ecc, Quaternion Orientation)
{
    public Vector3 PositionAt(double theta) => Orientation * OrbitUtils.PerifocalPosition(P, Ecc, theta).ToVector3();

    public StateVector StateAt(double theta, double mu) =>
        new(PositionAt(theta), Orientation * OrbitUtils.PerifocalVelocity(P, Ecc, theta, mu).ToVector3());

    /// <summary>A vector of space in the conic's own plane.</summary>
    public Vector3 ToPlane(Vector3 v) => Quaternion.Conjugate(Orientation) * v;

    /// <summary>The angle in [0, 2π) from the periapsis to a direction.</summary>
    public float ThetaFor(Vector3 direction) =>
        NUtils.AngleFullCircleRadians(Vector3.UnitX, ToPlane(direction), Vector3.UnitZ);

    /// <summary>Gives a body the initial position at an angle about a centre.</summary>
    public void Place(NBody body, double theta, NBody center)
    {
        var position = StateVector.CurrentOrInitial(center).Position.ToVector3() + PositionAt(theta);
        body.initialPhysPosition = position * Orrex.Required.physToWorldFactor;
    }

    /// <summary>The body's own mass is taken as entered: while it is being registered its record is blank.</summary>
    public static double MuOf(NBody? body, NBody? center) =>
        Orrex.Required.GetMass(center) + (body?.mass ?? 0) * Orrex.Required.massScale;

    /// <summary>Gives a body the initial state relative to a centre, which is initialised first if need be.</summary>
    public static void Launch(NBody body, StateVector relative, NBody center)
    {
        if (center.engineRef is null)
        {
            center.InitPosition(Orrex.Required);
        }

        (relative + StateVector.CurrentOrInitial(center)).SetAsInitial(body);
    }
}
