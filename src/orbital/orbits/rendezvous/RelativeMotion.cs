namespace Apsis.Orbital;

/// <summary>
/// A ship's motion near a target on a circular orbit, in the target's local frame (LVLH: x up, y along the track, z
/// normal), and a two-burn rendezvous from the Clohessy–Wiltshire equations.
/// </summary>
public sealed class RelativeMotion
{
    private readonly NBody ship, target, planet;

    /// <summary>The target's angular velocity about the planet when this was made.</summary>
    private readonly Vector3d omega_target;

    private readonly double n;

    /// <summary>The first burn of the last plan, in inertial axes.</summary>
    private Vector3d burn0;

    /// <summary>The relative velocity on arrival, in local axes, which the second burn cancels.</summary>
    private Vector3d burn1;

    private double timeToRdvs;

    public RelativeMotion(NBody ship, NBody target, NBody planet)
    {
        (this.ship, this.target, this.planet) = (ship, target, planet);
        var state = StateVector.Between(planet, target);
        omega_target = state.AngularMomentum / state.Position.sqrMagnitude;
        n = state.Velocity.magnitude / state.Position.magnitude;
        Log.Info($"omega={omega_target.magnitude} (OX) v/r={n}");
    }

    /// <summary>The present rotation from inertial into local axes.</summary>
    private double[,] Q_Xx
    {
        get
        {
            var state = StateVector.Between(planet, target);
            var (up, normal) = (state.Position.normalized, state.AngularMomentum.normalized);
            return Matrix3.FromRows(up, Vector3d.Cross(normal, up), normal);
        }
    }

    /// <summary>The target as seen from the ship, in inertial axes.</summary>
    public static Vector3d TargetVector(NBody ship, NBody target, NBody planet) =>
        StateVector.Between(ship, target).Position;

    /// <summary>The angle in degrees between the line of sight to the target and the target's vertical.</summary>
    public static double TargetAngle(NBody ship, NBody target, NBody planet) =>
        Vector3d.Angle(TargetVector(ship, target, planet), StateVector.Between(planet, target).Position);

    /// <summary>The target's angular rate about the planet.</summary>
    public double GetN() => n;

    /// <summary>The ship's position in the target's local frame.</summary>
    public Vector3d ShipToLVLH() => Matrix3.MatrixTimesVector(Q_Xx, StateVector.Between(target, ship).Position);

    /// <summary>The elevation of the target above the ship's forward horizon.</summary>
    public double TargetAngleDegrees() => Elevation(-ShipToLVLH());

    /// <summary>Plans a burn now and one after a time that leave the ship at rest at the target.</summary>
    /// <param name="targetAngleAlign">Takes the ship to be on a circular orbit, whatever its velocity is.</param>
    public void ComputeRendezvous(double time, bool targetAngleAlign)
    {
        var (offset, drift) = StateVector.Between(target, ship);
        var position = Matrix3.MatrixTimesVector(Q_Xx, offset);
        var velocity = Matrix3.MatrixTimesVector(Q_Xx, drift - Vector3d.Cross(omega_target, offset));
        var circularDrift = new Vector3d(0, -1.5 * omega_target.magnitude * position.x, 0);
        Log.Info($"deltaV orig={velocity} taylor={circularDrift}");

        var phi = Transition(time);
        var coasting = Matrix3.MatrixTimesVector(phi.RR, position);
        var needed = -Matrix3.MatrixTimesVector(Matrix3.MatrixInverse(phi.RV), coasting);
        var change = needed - (targetAngleAlign ? circularDrift : velocity);
        timeToRdvs = time;
        burn0 = ToInertial(change);
        burn1 = Matrix3.MatrixTimesVector(phi.VR, position) + Matrix3.MatrixTimesVector(phi.VV, needed);
        LogPlan(position, change, miss: coasting + Matrix3.MatrixTimesVector(phi.RV, needed));
    }

    public Vector3d GetBurn0() => burn0;

    /// <summary>The two burns of the last plan, the first of them due now.</summary>
    public List<Maneuver> GetManeuvers()
    {
        var now = Orrex.Required.GetPhysicalTimeDouble();
        var (r, v) = StateVector.Between(planet, ship);
        var first = NewBurn(now, burn0, new(r, v + burn0));

        // Predictions get the frame expected on arrival; the world corrects it to the actual one just before the burn.
        var braking = -burn1;
        var expected = ToInertial(OXMath.Rot3(braking, -n * timeToRdvs));
        var second = NewBurn(now + timeToRdvs, expected, OrbitPropagator.Forecast(target, planet, timeToRdvs));
        second.dV = -second.dV;
        second.beforeExecuted = burn => burn.velChange = ToInertial(braking).ToVector3();
        return [first, second];
    }

    private static double Elevation(Vector3d local) => Math.Atan2(local.x, local.y) * Mathd.Rad2Deg;

    private Vector3d ToInertial(Vector3d local) => Matrix3.MatrixTimesVector(Matrix3.MatrixInverse(Q_Xx), local);

    private Maneuver NewBurn(double time, Vector3d change, StateVector after) => new()
    {
        nbody = ship,
        worldTime = time,
        velChange = change.ToVector3(),
        dV = (float)change.magnitude,
        dVvector = change,
        relativeTo = planet,
        relativePos = after.Position,
        relativeVel = after.Velocity,
        physPosition = after.Position + StateVector.Of(planet).Position,
        opaqueData = this,
    };

    /// <summary>How the local position (R) and velocity (V) after a time depend on those at the start.</summary>
    private (double[,] RR, double[,] RV, double[,] VR, double[,] VV) Transition(double t)
    {
        var (s, c) = Math.SinCos(n * t);
        Log.Info($"t={t} n={n} c={c} s={s}");
        var drift = 2 * (1 - c) / n;
        return (
            Matrix3.FromRows(new(4 - 3 * c, 0, 0), new(6 * (s - n * t), 1, 0), new(0, 0, c)),
            Matrix3.FromRows(new(s / n, drift, 0), new(-drift, 4 * s / n - 3 * t, 0), new(0, 0, s / n)),
            Matrix3.FromRows(new(3 * n * s, 0, 0), new(6 * n * (c - 1), 0, 0), new(0, 0, -n * s)),
            Matrix3.FromRows(new(c, 2 * s, 0), new(-2 * s, 4 * c - 3, 0), new(0, 0, c)));
    }

    private void LogPlan(Vector3d position, Vector3d change, Vector3d miss)
    {
        Log.Info($"xyz pos angle = {Elevation(-position)} vel angle={Elevation(change)} " +
            $"dx={position.x} dy={position.y}");
        Log.Info($"At rendezvous r={miss}");
        Log.Info($"deltaV0={PerSecond(change)} km/sec burn0={PerSecond(burn0)} km/sec " +
            $"angle={Math.Atan2(change.y, change.x) * Mathd.Rad2Deg} deg.");

        static Vector3d PerSecond(Vector3d velocity) =>
            GravityScaler.ScaleVelPhysToScene(velocity) / GravityScaler.SEC_PER_HOUR;
    }
}
