namespace Apsis.Orbital;

/// <summary>
/// Finds the change of a ship's speed that makes it pass a moon at a wanted distance. It flies three trial corrections
/// in copies of the world on worker threads, fits a line to the outcomes and flies the fitted one as a check. One
/// calculation runs at a time; requests and callbacks belong to the main thread.
/// </summary>
public sealed partial class LunarCourseCorrection(NBody spaceship, NBody moon)
{
    public delegate void CalcCallback(LunarCourseCorrection calculation);

    public enum CalcState
    {
        NOT_STARTED,
        INITIAL_THREE,
        CLOSEST_APPROACH,
        REFINING,
        DO_CALLBACK,
        DONE,
    }

    private static readonly double[] TrialCorrections = [-0.001, 0, 0.001];

    private CorrectionData[] correctionData = [];
    private CalcCallback? calcCallback;
    private double targetDistance;

    public CalcState calcState { get; private set; }

    /// <summary>The accuracy that the caller asked for, to judge <see cref="correctionFinal"/> by.</summary>
    public double targetAccuracy { get; private set; }

    /// <summary>The check flight of the correction found or, when the trials failed, the flight without one.</summary>
    public CorrectionData? correctionFinal { get; private set; }

    /// <summary>Starts a calculation. The callback is not called when the trials fail.</summary>
    /// <param name="approachDistance">Within this distance of the moon the flights take fine steps.</param>
    /// <param name="maxTime">The longest that a flight may last, in physics time.</param>
    public void CorrectionCalcAsync(
        double targetDistance,
        double targetAccuracy,
        double approachDistance,
        double maxTime,
        CalcCallback calcCallback)
    {
        (this.targetDistance, this.targetAccuracy, this.calcCallback) = (targetDistance, targetAccuracy, calcCallback);
        calcState = CalcState.INITIAL_THREE;
        correctionData = Array.ConvertAll(TrialCorrections, correction => new CorrectionData
        {
            gravityState = CopyWorld(),
            approachDistance = approachDistance,
            maxPhysTime = maxTime,
            correction = correction,
        });
        Array.ForEach(correctionData, Dispatch);
    }

    /// <summary>Starts a single flight, whose outcome is in the caller's record when the callback runs.</summary>
    public void ClosestApproachAsync(CorrectionData correctionData, CalcCallback calcCallback)
    {
        (this.calcCallback, calcState) = (calcCallback, CalcState.CLOSEST_APPROACH);
        Dispatch(correctionData);
    }

    /// <summary>Moves the calculation on if no flight is out. True once it is done.</summary>
    public bool CalculationUpdate()
    {
        if (HasSearchesOut)
        {
            return false;
        }

        switch (calcState)
        {
            case CalcState.INITIAL_THREE:
                Log.Info(CorrectionsLog());
                calcState = CorrectionInitialEstimate() ? CalcState.REFINING : CalcState.DONE;
                break;
            case CalcState.REFINING:
                Log.Info(CorrectionsLog());
                correctionFinal = correctionData[0];
                Log.Info($"correction={correctionFinal.correction} gives distance={correctionFinal.distance} " +
                    $"for target={targetDistance}");
                Finish();
                break;
            case CalcState.CLOSEST_APPROACH:
                Finish();
                break;
        }

        return calcState == CalcState.DONE;
    }

    /// <summary>The ship's present velocity with the correction applied, for the caller to set.</summary>
    public Vector3d GetCorrectionVelocity()
    {
        var result = correctionFinal ?? throw new InvalidOperationException("No correction has been calculated.");
        return StateVector.Of(spaceship).Velocity * (1 + result.correction);
    }

    /// <summary>Triggers stay behind, as their callbacks expect the main thread.</summary>
    private static GravityState CopyWorld()
    {
        var copy = Orrex.Required.GetGravityStateCopy();
        copy.ClearTriggers();
        return copy;
    }

    private void Finish()
    {
        calcState = CalcState.DO_CALLBACK;
        calcCallback?.Invoke(this);

        // The callback may have started the next calculation.
        if (calcState == CalcState.DO_CALLBACK)
        {
            calcState = CalcState.DONE;
        }
    }

    private bool CorrectionInitialEstimate()
    {
        var points = correctionData.Select(data => new LeastSquaresFit.LSPoint(data.correction, data.distance));
        var error = LeastSquaresFit.FindLinearLeastSquaresFit([.. points], out var slope, out var intercept);
        var correction = (targetDistance - intercept) / slope;
        if (correctionData.Any(data => data.distance < 0) || !double.IsFinite(correction))
        {
            Log.Warning("Course correction failed to determine a result");
            correctionFinal = correctionData[1];
            return false;
        }

        Log.Info($"LS Fit m={slope} b={intercept} er={error} => correction={correction} for target={targetDistance}");
        var check = correctionData[0];
        check.Reset();
        (check.correction, check.gravityState) = (correction, CopyWorld());
        Dispatch(check);
        return true;
    }

    private string CorrectionsLog() => "Calculation Summary:\n" + string.Concat(correctionData.Select(data =>
        $"correction={data.correction}  distance={data.distance} time={data.timeAtApproach},  " +
        $"exec time={data.execTimeMs} (ms)"));
}
