namespace Apsis.Orbital;

/// <summary>
/// Rendezvous by sight: a ship on a lower circle burns along its line of sight when the target stands at the trigger
/// angle above its horizon.
/// </summary>
public static class TriggerAngleTargeting
{
    private const double TrialBurnShare = 0.01;

    /// <summary>The last angle found by <see cref="ComputeBurnOld"/>, in degrees.</summary>
    public static double triggerAngle;

    static TriggerAngleTargeting() => Statics.OnReset(() => triggerAngle = 0);

    /// <summary>The trigger angle, or NaN when there is none.</summary>
    /// <param name="z0">How far below the target's orbit the ship is.</param>
    /// <param name="thetaRad">The angle that the target covers during the transfer.</param>
    /// <param name="xf">How far along the track from the target the ship is to arrive.</param>
    public static double ComputeAngleRadians(double z0, double thetaRad, double xf)
    {
        var (s, c) = Math.SinCos(thetaRad);
        var (k, rise) = (xf / z0, 1 - c);
        var roots = PolynomialSolver.Quadratic(
            2 * rise,
            s + 12 * (s - thetaRad) * rise - (4 * s - 3 * thetaRad) * (4 - 3 * c) - 2 * k * rise,
            6 * s * (s - thetaRad) + 2 * rise * (4 - 3 * c) - 1.5 * Coupling(thetaRad) - k * s);

        var (angle, other) = (Math.Atan(1 / roots[0]), Math.Atan(1 / roots[1]));
        Log.Info($"xi[0]={roots[0]} xi[1]={roots[1]} e_b1={angle * Mathd.Rad2Deg} deg e_b2={other * Mathd.Rad2Deg}");
        return angle;
    }

    /// <summary>Sets <see cref="triggerAngle"/> and logs the velocity needed there. Always returns zero.</summary>
    public static Vector3d ComputeBurnOld(double z0, double omega, double thetaDeg, double xf, Vector3d Omega)
    {
        var theta = thetaDeg * Mathd.Deg2Rad;
        var angle = ComputeAngleRadians(z0, theta, xf);
        triggerAngle = angle * Mathd.Rad2Deg;
        if (double.IsNaN(angle))
        {
            Log.Warning("Could not solve for angle, check range of theta. ");
            return Vector3d.Zero;
        }

        var x0 = -z0 / Math.Tan(angle);
        Log.Info($"x0={x0} z0={z0}");

        var (s, c) = Math.SinCos(theta);
        var (along, down) = (x0 + 6 * (s - theta) * z0, (4 - 3 * c) * z0);
        var rate = omega / Coupling(theta);
        var vx = (along * s - 2 * (c - 1) * down) * rate;
        var vz = (2 * (c - 1) * along + (4 * s - 3 * theta) * down) * rate;
        Log.Info($"TAT: angle={triggerAngle} v0plus=({vx}, 0, {vz})  x0={x0} z0={z0} " +
            $"posAngle={Math.Atan2(z0, -x0) * Mathd.Rad2Deg} dv_x={-1.5 * omega * z0} omega={omega}");
        return Vector3d.Zero;
    }

    /// <summary>
    /// Logs how well a trial burn of a hundredth of the ship's speed, at an angle above the horizon, is phased with the
    /// target, and returns its size.
    /// </summary>
    public static double ComputeBurnForAngle(OrbitUniversal shipOrbit, OrbitUniversal targetOrbit, double angleRad)
    {
        var (r1, r2, mu) = (shipOrbit.GetMajorAxis(), targetOrbit.GetMajorAxis(), shipOrbit.GetMu());
        var circularSpeed = Math.Sqrt(mu / r1);
        var burn = TrialBurnShare * circularSpeed;
        var (climb, forward) = (burn * Math.Sin(angleRad), circularSpeed + burn * Math.Cos(angleRad));

        var h = r1 * forward;
        var p = h * h / mu;
        var a = 1 / (2 / r1 - (climb * climb + forward * forward) / mu);
        var ecc = Math.Sqrt(1 - p / a);
        var gamma = Math.Atan2(climb, forward);
        Log.Info($"gamma_xfer={gamma} e_transfer={ecc} h_xfer={h} a_Xfer={a}");

        var nu1 = Math.Atan2(p * Math.Tan(gamma), p - r1);
        var nu2 = Math.Acos((p / r2 - 1) / ecc);
        var time = (OrbitUtils.MeanAnomaly(nu2, ecc) - OrbitUtils.MeanAnomaly(nu1, ecc)) * Math.Sqrt(a * a * a / mu);
        var targetSweep = nu2 - nu1 - (Mathd.PI / 2 - angleRad - Math.Asin(r1 * Math.Cos(angleRad) / r2));
        var gained = nu2 - nu1 - time * Math.Sqrt(mu / (r2 * r2 * r2));
        Log.Info($"delta_phiT={targetSweep} delta_phase={gained} diff={Math.Abs(gained - targetSweep)}");
        Log.Info($"dV={burn}");
        return burn;
    }

    /// <summary>The determinant that ties the arrival point to the departure velocity within the plane.</summary>
    private static double Coupling(double theta) => 8 * (1 - Math.Cos(theta)) - 3 * theta * Math.Sin(theta);
}
