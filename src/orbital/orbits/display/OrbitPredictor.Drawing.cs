namespace Apsis.Orbital;

// The lines, and the savings that keep many predictors cheap.
public sealed partial class OrbitPredictor
{
    private const double RedrawTolerance = 1e-4;

    public int numPoints = 100;

    /// <summary>How far from the centre an open orbit is drawn; 0 for the body's own distance.</summary>
    public float hyperDisplayRadius = 100;

    /// <summary>The number of spikes from the orbit down to the plane through the scene's origin.</summary>
    public int numPlaneProjections;

    public Vector3 planeNormal = Vector3.UnitZ;

    /// <summary>Also draws the arc from the body to <see cref="segmentEnd"/>, on a line of its own.</summary>
    public bool showSegment;

    public SceneObject? segmentEnd;
    public LineRenderer? segementLineR;

    /// <summary>The segment covers the rest of the ellipse instead.</summary>
    public bool retrograde;

    private LineRenderer? lineR;

    /// <summary>The value of the engine's rotating counter on which this predictor redraws.</summary>
    private int redrawSlot;

    /// <summary>The reference state that the body's own orbit had when it was last drawn.</summary>
    private Vector3d lentPosition, lentVelocity;

    private double lentTime = -1;

    /// <summary>The on-rails orbit of the body itself, which can be drawn without a fit.</summary>
    private OrbitUniversal? KeplerOrbit =>
        !positionFromScript && !velocityFromScript
        && nbody?.engineRef?.fixedBody is { kepler_depth: <= 1, CurrentOrbit: { } orbit }
        && orbit.evolveMode == OrbitUniversal.EvolveMode.KEPLERS_EQN && orbit.centerNbody == centerNbody
            ? orbit
            : null;

    /// <summary>Does one frame's drawing.</summary>
    public void DoUpdate()
    {
        if (!IsFullyScripted && (nbody is null || !Engine.IsActive(nbody)))
        {
            return;
        }

        if (lineR is null && centerBody is not null)
        {
            Init();
        }

        if (centerNbody is null || lineR is null)
        {
            return;
        }

        var center = Engine.GetPhysicsPosition(centerNbody);
        if (Engine.GetOrbitPredictorCounter() == redrawSlot && OrbitToDraw(center) is { } orbit)
        {
            lineR.Loop = orbit.eccentricity < 1;
            lineR.SetPositions(WithSpikes(orbit.OrbitPositions(numPoints, center, true, hyperDisplayRadius)));
        }

        if (showSegment && segmentEnd.IsAlive)
        {
            var end = OrbitFrame.FromScene(segmentEnd.Transform.Position);
            segementLineR?.SetPositions(
                GetOrbitUniversal().SegmentPositions(numPoints, Position.ToVector3(), end, retrograde));
        }
    }

    protected override void HandleFrame() => DoUpdate();

    protected override void HandleEnable() => lineR?.Enabled = true;

    protected override void HandleDisable() => lineR?.Enabled = false;

    private void ConfigureLine()
    {
        lineR = Require<LineRenderer>();
        lineR.PositionCount = numPoints + 2 * Math.Max(numPlaneProjections, 0);
        redrawSlot = Rng.Range(0, Engine.orbitPredictorInterval);
        lentTime = -1;
    }

    /// <summary>Null when the line drawn earlier still holds.</summary>
    private OrbitUniversal? OrbitToDraw(Vector3 center)
    {
        if (!Engine.orbitPredictorKeplerOpt || KeplerOrbit is not { } lent)
        {
            UpdateOrbitU();
            return orbitU;
        }

        if (lent.RVT_Equal(lentPosition, lentVelocity, lentTime, RedrawTolerance))
        {
            return center.Length() < RedrawTolerance ? null : lent;
        }

        // The segment and the markers read the predictor's own orbit, so it follows every change.
        lent.GetRVT(out lentPosition, out lentVelocity, out lentTime);
        UpdateOrbitU();
        return lent;
    }

    /// <summary>At evenly spaced points, lets the line go down to the plane and back.</summary>
    private Vector3[] WithSpikes(Vector3[] orbit)
    {
        var spikes = Math.Min(numPlaneProjections, orbit.Length);
        if (spikes <= 0)
        {
            return orbit;
        }

        var line = new Vector3[orbit.Length + 2 * spikes];
        for (int i = 0, drawn = 0; i < orbit.Length; i++)
        {
            var at = i + 2 * drawn;
            line[at] = orbit[i];
            if (i == drawn * orbit.Length / spikes)
            {
                (line[at + 1], line[at + 2]) = (Vector3.ProjectOnPlane(orbit[i], planeNormal), orbit[i]);
                drawn++;
            }
        }

        return line;
    }
}
