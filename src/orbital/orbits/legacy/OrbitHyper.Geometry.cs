namespace Apsis.Orbital;

// Points of the branch. Arguments are physics positions.
public sealed partial class OrbitHyper
{
    /// <summary>The point at a true anomaly in radians.</summary>
    public Vector3 PositionForThetaLeftBranch(float theta, Vector3 centerPos) => centerPos + Conic.PositionAt(theta);

    /// <summary>The angle in [0, 2π) from the periapsis to a position.</summary>
    public float ThetaForPosition(Vector3 position, Vector3 cPos) => Conic.ThetaFor(position - cPos);

    /// <summary>The point of the branch across the axis from a position.</summary>
    public Vector3 MirrorPhysPosition(Vector3 pos, Vector3 cPos) =>
        PositionForHeight(-Conic.ToPlane(pos - cPos).Y, cPos);

    /// <summary>The velocity that a body on the branch has at its mirror point.</summary>
    public Vector3 MirrorPhysVelocity(NBody body)
    {
        var inPlane = Conic.ToPlane(Engine.GetVelocity(body));
        return hyper_orientation * new Vector3(-inPlane.X, inPlane.Y, 0);
    }

    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        CalculateRotation();
        centerObject ??= Transform.Parent?.SceneObject;
        if (centerObject is null)
        {
            return [Vector3.Zero, Vector3.Zero];
        }

        var reach = Math.Abs(branchDisplayFactor) * MathF.PI;
        var points = new Vector3[numPoints];
        for (var i = 0; i < numPoints; i++)
        {
            var point = PositionForThetaLeftBranch(reach * (2f * i / numPoints - 1), centerPos);
            points[i] = NUtils.VectorNaN(point) ? Vector3.Zero : OrbitFrame.ToDrawing(point, doSceneMapping);
        }

        return points;
    }

    /// <summary>The arc through the periapsis between a position and its mirror point, as the scene shows it.</summary>
    public Vector3[] OrbitSegmentSymmetricPositions(int numPoints, Vector3 centerPos, Vector3 startPos)
    {
        var reach = Math.Abs(Conic.ToPlane(startPos - centerPos).Y);
        var points = new Vector3[numPoints];
        for (var i = 0; i < numPoints; i++)
        {
            var height = reach * (2f * i / numPoints - 1);
            var point = PositionForHeight(height, centerPos);
            if (NUtils.VectorNaN(point))
            {
                Platform.Log.Error($"Vector NaN = {point} y={height} ecc={ecc} ");
            }
            else
            {
                points[i] = OrbitFrame.ToDrawing(point, doSceneMapping: true);
            }
        }

        return points;
    }

    /// <summary>The point of the branch at a distance from its axis.</summary>
    private Vector3 PositionForHeight(float y, Vector3 centerPos)
    {
        var a = a_scaled / Engine.physToWorldFactor;
        var x = a * ecc - MathF.Sqrt(y * y / (ecc * ecc - 1) + a * a);
        return centerPos + hyper_orientation * new Vector3(x, y, 0);
    }
}
