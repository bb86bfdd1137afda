using System.Diagnostics;

namespace Apsis.Orbital;

// One trial flight.
public sealed partial class LunarCourseCorrection
{
    private const double searchDt_coarse = 1;
    private const double searchDt_fine = 0.01f;
    private const long MaxRunTimeMs = 20_000;

    /// <summary>A flight to make, and its outcome. While it is out on a worker, nobody else may touch it.</summary>
    public sealed class CorrectionData
    {
        /// <summary>The distance of a flight that ran out of physics time.</summary>
        public const double OutOfPhysicsTime = -1;

        /// <summary>The distance of a flight that took too long to compute.</summary>
        public const double OutOfRunTime = -2;

        /// <summary>The flight's own copy of the world, which it advances.</summary>
        public required GravityState gravityState;

        public double approachDistance;
        public double maxPhysTime;

        /// <summary>The ship's velocity is multiplied by one plus this.</summary>
        public double correction;

        public long execTimeMs;
        public double timeAtApproach;

        /// <summary>The distance one fine step after the closest approach; negative when none was found.</summary>
        public double distance;

        public void Reset() => (execTimeMs, timeAtApproach, distance) = (0, -1, OutOfPhysicsTime);
    }

    /// <summary>Makes a flight on the calling thread and returns its distance.</summary>
    public double ClosestApproach(CorrectionData calcData)
    {
        Report(calcData, Search(calcData, Orrex.Required));
        return calcData.distance;
    }

    private static void Report(CorrectionData data, double lastDistance)
    {
        Log.Info($"Closest approach d={lastDistance} @ t={data.timeAtApproach} maxTime={data.maxPhysTime}");
        if (data.distance == CorrectionData.OutOfPhysicsTime)
        {
            Log.Warning("Physics evolution time exceeded");
        }
        else if (data.distance == CorrectionData.OutOfRunTime)
        {
            Log.Warning("Run-time limit exceeded");
        }
    }

    /// <summary>Fills in the outcome, and returns the distance at which the flight ended for whatever reason.</summary>
    private double Search(CorrectionData data, Orrex engine)
    {
        var clock = Stopwatch.StartNew();
        var state = data.gravityState;
        var end = state.time + data.maxPhysTime;
        state.SetVelocity3d(spaceship, state.GetVelocity3d(spaceship) * (1 + data.correction));

        var (step, distance, hasPassed) = (searchDt_coarse, Separation(), false);
        while (!hasPassed && state.time < end && clock.ElapsedMilliseconds < MaxRunTimeMs)
        {
            var previous = distance;
            state.Evolve(engine, Math.Max(step, engine.engineDt));
            distance = Separation();
            if (distance < data.approachDistance)
            {
                (step, hasPassed) = (searchDt_fine, distance > previous);
            }
        }

        (data.timeAtApproach, data.execTimeMs) = (state.time, clock.ElapsedMilliseconds);
        data.distance = hasPassed && state.time <= end ? distance
            : state.time >= end ? CorrectionData.OutOfPhysicsTime
            : CorrectionData.OutOfRunTime;
        return distance;

        double Separation() =>
            Vector3d.Distance(state.GetPhysicsPositionDouble(spaceship), state.GetPhysicsPositionDouble(moon));
    }
}
