namespace Apsis.Orbital;

// Point lists for drawing the orbit, or arcs of it, as lines. Arguments are physics positions.
public partial class OrbitUniversal
{
    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping) =>
        OrbitPositions(numPoints, centerPos, doSceneMapping, hyperRadius: 0);

    /// <summary>The whole ellipse, an open orbit out to a radius, or for a free fall the line to the centre.</summary>
    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping, float hyperRadius) =>
        eccentricity switch
        {
            double.NaN => FreeFallPositions(numPoints, centerPos, doSceneMapping),
            < 1 => EllipsePositions(numPoints, centerPos, doSceneMapping),
            _ => HyperSegmentSymmetric(numPoints, centerPos, hyperRadius, doSceneMapping),
        };

    /// <summary>The arc through the periapsis out to a radius; for 0, out to the body's distance.</summary>
    public Vector3[] HyperSegmentSymmetric(int numPoints, Vector3 centerPos, float radiusOrZero, bool doSceneMapping)
    {
        var radius = radiusOrZero < 1e-6 ? Vector3d.Distance(StateVector.Of(nbody).Position, centerPos) : radiusOrZero;
        var reach = Mathd.SafeAcos((p / radius - 1) / eccentricity);
        return Trace(numPoints, centerPos, doSceneMapping, -reach, reach, step: 2 * reach / numPoints);
    }

    /// <summary>
    /// The arc in the direction of motion from <paramref name="pos"/> to <paramref name="destPoint"/>, or with
    /// <paramref name="retrograde"/> the rest of the ellipse, as the scene shows it. It is padded with its end point.
    /// </summary>
    public Vector3[] EllipseSegmentProRetro(
        int numPoints, Vector3 centerPos, Vector3 pos, Vector3 destPoint, bool retrograde)
    {
        var (start, end) = (ThetaForDirection(pos - centerPos), ThetaForDirection(destPoint - centerPos));
        if (retrograde)
        {
            (start, end) = (end, start);
        }

        if (start > end)
        {
            end += Math.Tau;
        }

        return Trace(numPoints, centerPos, doSceneMapping: true, start, end, step: Math.Tau / numPoints);
    }

    /// <summary>Logs and returns the arc in the direction of motion; the last argument has no effect.</summary>
    public Vector3[] EllipseSegment(int numPoints, Vector3 centerPos, Vector3 pos, Vector3 destPoint, bool shortPath)
    {
        Log.Info($"theta1={ThetaForDirection(pos - centerPos)} theta2={ThetaForDirection(destPoint - centerPos)} " +
            $"start={pos} end={destPoint} axis={GetPositionForThetaRadians(0, Vector3.Zero)}");
        return EllipseSegmentProRetro(numPoints, centerPos, pos, destPoint, retrograde: false);
    }

    /// <summary>The arc between two positions of an ellipse; for any other orbit, its part inside the first.</summary>
    internal Vector3[] SegmentPositions(int numPoints, Vector3 from, Vector3 to, bool retrograde)
    {
        var center = Engine.GetPhysicsPosition(centerNbody);
        return eccentricity < 1
            ? EllipseSegmentProRetro(numPoints, center, from, to, retrograde)
            : OrbitPositions(numPoints, center, doSceneMapping: true, Vector3.Distance(from, center));
    }

    private Vector3[] EllipsePositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = Trace(numPoints, centerPos, doSceneMapping, 0, Math.Tau, step: Math.Tau / numPoints);
        if (numPoints > 0)
        {
            points[^1] = points[0];
        }

        return points;
    }

    private Vector3[] FreeFallPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = new Vector3[numPoints];
        Array.Fill(points, OrbitFrame.ToDrawing(centerPos, doSceneMapping));
        if (numPoints > 0)
        {
            points[0] = OrbitFrame.ToDrawing(StateVector.Of(nbody).Position.ToVector3(), doSceneMapping);
        }

        return points;
    }

    /// <summary>Steps from one true anomaly to another. Spare points, and always the last, are the end.</summary>
    private Vector3[] Trace(
        int numPoints, Vector3 centerPos, bool doSceneMapping, double start, double end, double step)
    {
        var points = new Vector3[numPoints];
        Array.Fill(points, GetPointForTheta(end, centerPos, doSceneMapping));
        for (var i = 0; i < numPoints - 1 && start + i * step < end; i++)
        {
            points[i] = GetPointForTheta(start + i * step, centerPos, doSceneMapping);
        }

        return points;
    }

    private Vector3 GetPointForTheta(double theta, Vector3 centerPos, bool doSceneMapping)
    {
        var point = GetPositionDForThetaRadians(theta, relative: true).ToVector3() + centerPos;
        if (!NUtils.VectorNaN(point))
        {
            return OrbitFrame.ToDrawing(point, doSceneMapping);
        }

        var owner = Get<OrbitPredictor>() is { } predictor
            ? $" OrbitPredictor: {predictor.body?.Name ?? "name"} around {predictor.centerBody?.Name}"
            : "";
        Log.Error($"Vector NaN + {point} in {Name}{owner}");
        return Vector3.Zero;
    }
}
