namespace Apsis.Game;

/// <summary>Halves the number of pixels that are drawn, step by step, while the frame rate stays low.</summary>
public sealed class ScaleResolution : Component
{
    public float minimumFrameRate = 20f;
    public int maxScaleFactor = 4;

    /// <summary>Seconds that go unmeasured at the start and after each step.</summary>
    public float warmupTime = 1f;

    /// <summary>Seconds over which the frame rate is measured.</summary>
    public float rollingPeriod = 1f;

    /// <summary>The number of steps taken.</summary>
    public int scaleFactor;

    /// <summary>The latest measurement, or 0.</summary>
    public float fps;

    /// <summary>Told each new scale factor.</summary>
    public Action<int>? onTriggered;

    private readonly Queue<double> rollingBuffer = new();
    private double startTime;

    internal static bool IsAdaptive =>
        State.GetSetting(ToggleSetting.AdaptivePerformance, Constants.AdaptivePerformanceDefaultValue);

    private static Resolution SystemSize => Screen.Display.SystemSize;

    /// <summary>Takes up the scale at which the screen is being drawn now, and measures afresh.</summary>
    public void Restart()
    {
        var drawn = Screen.Display.RenderingSize ?? SystemSize;
        scaleFactor = Scalar.RoundToInt(MathF.Log((float)SystemSize.Height / drawn.Height, Constants.RootTwo));
        Log.Info($"current scale factor {scaleFactor}");
        WarmUp();
    }

    public void IncreaseScaleFactor()
    {
        if (scaleFactor < maxScaleFactor)
        {
            scaleFactor++;
            Log.Info($"increasing scale factor to {scaleFactor}");
            ApplyResolutionChange();
        }
    }

    public void ResetScaleFactor()
    {
        scaleFactor = 0;
        Log.Info($"reset scale factor to {scaleFactor}");
        ApplyResolutionChange();
    }

    protected override void HandleStart() => Restart();

    protected override void HandleFrame()
    {
        // The clock stands still in a pause, and frames counted then would pile up without end.
        if (Time.Now < startTime || Time.Delta == 0f)
        {
            return;
        }

        Measure();
        if (scaleFactor >= maxScaleFactor || fps <= 0f || fps >= minimumFrameRate)
        {
            return;
        }

        if (IsAdaptive)
        {
            IncreaseScaleFactor();
        }
        else
        {
            Log.Info("degraded performance ignored, adaptive performance setting disabled");
            WarmUp();
        }
    }

    private void Measure()
    {
        rollingBuffer.Enqueue(Time.Now);
        while (rollingBuffer.Peek() < Time.Now - rollingPeriod)
        {
            rollingBuffer.Dequeue();
        }

        var span = Time.Now - rollingBuffer.Peek();
        if (rollingBuffer.Count > 1 && span > rollingPeriod - Time.Delta)
        {
            fps = (float)(rollingBuffer.Count / span);
        }
    }

    private void ApplyResolutionChange()
    {
        var scale = MathF.Pow(Constants.RootOneHalf, scaleFactor);
        var size = new Resolution(
            Scalar.RoundToInt(scale * SystemSize.Width), Scalar.RoundToInt(scale * SystemSize.Height));
        Log.Info($"Changing system resolution from {SystemSize} to {size}");
        Screen.Display.RenderingSize = size;
        WarmUp();
        onTriggered?.Invoke(scaleFactor);
    }

    private void WarmUp()
    {
        rollingBuffer.Clear();
        (fps, startTime) = (0f, Time.Now + warmupTime);
    }
}
