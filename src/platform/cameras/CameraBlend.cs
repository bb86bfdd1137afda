namespace Apsis.Platform;

public enum BlendStyle
{
    Cut,
    EaseInOut,
    Linear,

    /// <summary>Shaped by the blend's own curve.</summary>
    Custom,
}

/// <summary>How a director passes from one shot to the next. The duration is in seconds.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Duration, Curve? CustomCurve = null)
{
    public static CameraBlend Cut => default;

    internal bool IsOverAfter(float seconds) => Style == BlendStyle.Cut || seconds >= Duration;

    /// <summary>The new shot's share of the picture, while the blend lasts.</summary>
    internal float WeightAfter(float seconds)
    {
        var t = seconds / Duration;
        return Style == BlendStyle.EaseInOut ? Scalar.SmoothStep(t)
            : Style == BlendStyle.Custom && CustomCurve is { } curve ? curve.Evaluate(t)
            : t;
    }
}
