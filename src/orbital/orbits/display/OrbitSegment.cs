namespace Apsis.Orbital;

/// <summary>Draws the part of a body's present orbit between the body and a destination, afresh every frame.</summary>
public sealed class OrbitSegment : Component
{
    public int numPoints = 500;
    public SceneObject? body;
    public SceneObject? centerBody;

    /// <summary>When set, its position replaces the one given to <see cref="SetDestination"/>.</summary>
    public SceneObject? destination;

    /// <summary>Uses the velocity given to <see cref="SetVelocity"/> instead of the body's.</summary>
    public bool velocityFromScript;

    /// <summary>Draws the rest of the ellipse instead.</summary>
    public bool retrograde;

    private Vector3 destPoint;
    private Vector3 velocity;
    private NBody? nbody;
    private NBody? aroundNBody;
    private OrbitUniversal? orbitU;
    private LineRenderer? lineR;

    /// <param name="d">A physics position.</param>
    public void SetDestination(Vector3 d) => destPoint = d;

    /// <param name="v">An absolute physics velocity.</param>
    public void SetVelocity(Vector3 v) => velocity = v;

    public Vector3 GetVelocity() => velocity;

    public OrbitUniversal? GetOrbitUniversal() => orbitU;

    public void SetCenterObject(SceneObject newCenterBody)
    {
        centerBody = newCenterBody;
        aroundNBody = newCenterBody.Require<NBody>();
        orbitU?.SetNewCenter(aroundNBody);
    }

    public void UpdateOrbit()
    {
        if (nbody?.engineRef is null || aroundNBody is null || orbitU is null)
        {
            return;
        }

        if (destination.IsAlive)
        {
            destPoint = OrbitFrame.FromScene(destination.Transform.Position);
        }

        var (r, v) = StateVector.Of(nbody);
        var now = Orrex.Required.GetPhysicalTimeDouble();
        orbitU.InitFromRVT(
            r, velocityFromScript ? velocity : v, now, aroundNBody, relativePos: false, updateState: false);
        lineR?.SetPositions(orbitU.SegmentPositions(numPoints, r.ToVector3(), destPoint, retrograde));
    }

    protected override void HandleCreate()
    {
        nbody = body?.Get<NBody>();
        if (nbody is null)
        {
            Log.Warning("Cannot show orbit - Body requires NBody component");
            return;
        }

        lineR = Require<LineRenderer>();
        lineR.PositionCount = numPoints;
        aroundNBody = centerBody?.Get<NBody>();
        orbitU = SceneObject.Add(new OrbitUniversal { centerNbody = aroundNBody });
        orbitU.SetNBody(nbody);
        orbitU.SetOrbitPredictor(true);
        if (aroundNBody is null)
        {
            Log.Error("No center body for OrbitPredictor");
        }
    }

    protected override void HandleFrame() => UpdateOrbit();
}
