namespace Apsis.Platform;

/// <summary>
/// The scaled and the real clock, in seconds. Both hold still within a frame; inside a fixed step the scaled clock
/// shows that step's time and length. Readings are doubles, which stay exact over hours of play.
/// </summary>
public static class Time
{
    public const float FixedDelta = (float)FixedStep;

    /// <summary>
    /// The longest that a frame may count on the scaled clock, so that a stall brings no long catch-up.
    /// </summary>
    public const float LongestFrame = 0.1f;

    private const double FixedStep = 0.02;

    private static double frameTime;
    private static float frameDelta;
    private static double sceneLoadTime;
    private static long fixedSteps;

    static Time() => Statics.OnReset(() =>
    {
        (frameTime, frameDelta, sceneLoadTime, fixedSteps, InFixedStep) = (0, 0f, 0, 0, false);
        (Scale, RealNow, RealDelta, FrameCount) = (1f, 0, 0f, 0);
    });

    /// <summary>Scaled seconds to a real second; 0 pauses. It outlasts scene loads.</summary>
    public static float Scale { get; set => field = value > 0f ? value : 0f; } = 1f;

    public static double Now => InFixedStep ? sceneLoadTime + SinceSceneLoad : frameTime;

    public static double SinceSceneLoad => InFixedStep ? fixedSteps * FixedStep : frameTime - sceneLoadTime;

    /// <summary>The scaled time of the latest fixed step.</summary>
    public static double FixedNow => sceneLoadTime + fixedSteps * FixedStep;

    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static double RealNow { get; private set; }

    public static float RealDelta { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealDelta = realSeconds;
        RealNow += realSeconds;
        frameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        frameTime += frameDelta;
    }

    /// <summary>
    /// Enters the next fixed step if the frame's time has reached it, else returns to the frame's time.
    /// </summary>
    internal static bool NextFixedStep()
    {
        // The slack lets frames of exactly one step, which single precision rounds down, take one step each.
        InFixedStep = (fixedSteps + 1) * FixedStep <= (frameTime - sceneLoadTime) * (1 + 1e-7);
        if (InFixedStep)
        {
            fixedSteps++;
        }

        return InFixedStep;
    }

    internal static void RestartSceneClock() => (sceneLoadTime, fixedSteps) = (frameTime, 0);
}
