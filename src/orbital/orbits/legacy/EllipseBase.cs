namespace Apsis.Orbital;

/// <summary>
/// A single-precision ellipse about a centre body, angles in degrees. It places its own body at the start phase and
/// lists points for drawing. Its reference plane is always xy.
/// </summary>
public class EllipseBase : Component, IOrbitPositions
{
    /// <summary>Which of the two sizes is given; the other follows from it.</summary>
    public enum ParamBy
    {
        AXIS_A,
        CLOSEST_P,
    }

    public ParamBy paramBy;

    /// <summary>The parent object when left out.</summary>
    public SceneObject? centerObject;

    public float ecc;

    /// <summary>Semi-major axis as entered.</summary>
    public float a = 10;

    /// <summary>Periapsis distance as entered.</summary>
    public float p;

    /// <summary><see cref="a"/> with the length scale applied.</summary>
    public float a_scaled = -1;

    /// <summary><see cref="p"/> with the length scale applied.</summary>
    public float p_scaled;

    /// <summary>Longitude of the ascending node.</summary>
    public float omega_uc;

    /// <summary>Argument of periapsis.</summary>
    public float omega_lc;

    public float inclination;

    /// <summary>True anomaly of the body.</summary>
    public float phase;

    protected Quaternion ellipse_orientation;
    protected NBody? centerNbody;

    private OrbitData? initData;

    private protected static Orrex Engine => Orrex.Required;

    /// <summary>The ellipse in physics units.</summary>
    private protected OrientedConic Conic =>
        new(a_scaled / Engine.physToWorldFactor * (1 - (double)ecc * ecc), ecc, ellipse_orientation);

    /// <summary>Finds the centre and places the body after the elements have been set.</summary>
    public void Init()
    {
        UpdateOrbitParams();
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        CalculateRotation();
        if (TryGet<NBody>(out var body))
        {
            SetInitialPosition(body);
        }
    }

    public void SetCenterBody(SceneObject centerBody)
    {
        centerObject = centerBody;
        Init();
    }

    public SceneObject? GetCenterObject() => centerObject ??= Transform.Parent?.SceneObject;

    /// <summary>Takes the scaled sizes and the angles. The sizes as entered stay as they are.</summary>
    public void InitFromOrbitData(OrbitData od)
    {
        (a_scaled, p_scaled, ecc) = (od.a, (1 - od.ecc) * od.a, od.ecc);
        (omega_uc, omega_lc, inclination, phase) = (od.omega_uc, od.omega_lc, od.inclination, od.phase);
        initData = od;
    }

    public OrbitData? GetOrbitData() => initData;

    /// <summary>Gives a body the initial position at <see cref="phase"/>, but no velocity.</summary>
    public void SetInitialPosition(NBody nbody)
    {
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        if (centerNbody is not null)
        {
            Conic.Place(nbody, phase * OXMath.DEG2RAD, centerNbody);
        }
    }

    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = Trace(numPoints, centerPos, doSceneMapping, 0, Math.Tau);
        if (numPoints > 0)
        {
            points[^1] = points[0];
        }

        return points;
    }

    /// <summary>
    /// The arc between two directions, as the scene shows it: with <paramref name="shortPath"/> the one that avoids
    /// the periapsis, otherwise the one through it. It is padded with its last point.
    /// </summary>
    public Vector3[] OrbitSegmentPositions(
        int numPoints, Vector3 centerPos, Vector3 startPos, Vector3 endPos, bool shortPath)
    {
        CalculateRotation();
        var (start, end) = (Conic.ThetaFor(startPos - centerPos), Conic.ThetaFor(endPos - centerPos));
        var (low, high) = (Math.Min(start, end), Math.Max(start, end));
        return shortPath
            ? Trace(numPoints, centerPos, doSceneMapping: true, low, high)
            : Trace(numPoints, centerPos, doSceneMapping: true, high, low + Math.Tau);
    }

    protected override void HandleCreate() => ScaleSizes(1);

    protected void UpdateOrbitParams()
    {
        if (paramBy == ParamBy.CLOSEST_P)
        {
            a = p / (1 - ecc);
        }
        else
        {
            p = a * (1 - ecc);
        }
    }

    protected void CalculateRotation() => ellipse_orientation = OrbitFrame.Orientation(omega_uc, inclination, omega_lc);

    private protected void ScaleSizes(float scale)
    {
        UpdateOrbitParams();
        (a_scaled, p_scaled) = (a * scale, p * scale);
    }

    private Vector3[] Trace(int numPoints, Vector3 centerPos, bool doSceneMapping, double start, double end)
    {
        UpdateOrbitParams();
        CalculateRotation();
        var (conic, step) = (Conic, Math.Tau / numPoints);
        var points = new Vector3[numPoints];
        for (var i = 0; i < numPoints; i++)
        {
            var theta = start + i * step;
            points[i] = i == 0 || theta < end ? ToDrawing(centerPos + conic.PositionAt(theta)) : points[i - 1];
        }

        return points;

        Vector3 ToDrawing(Vector3 point)
        {
            if (!NUtils.VectorNaN(point))
            {
                return OrbitFrame.ToDrawing(point, doSceneMapping);
            }

            Log.Error($"Vector NaN + {point}");
            return Vector3.Zero;
        }
    }
}
