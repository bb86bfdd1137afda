namespace Apsis.Game;

/// <summary>A press button that repeats faster the longer it is held.</summary>
public sealed class AcceleratingPressButton : PressButton
{
    public bool accelerateOnHold;

    /// <summary>Real seconds from the first repeat to full speed.</summary>
    public float accelerationTime = 2.5f;

    /// <summary>The final repeat interval as a fraction of the first.</summary>
    public float accelerationModifier = 0.5f;

    /// <summary>Speed up along a parabola instead of a line.</summary>
    public bool rampAcceleration;

    protected override float GetRepeatInterval(float repeatingTime)
    {
        var interval = base.GetRepeatInterval(repeatingTime);
        if (!accelerateOnHold || accelerationModifier >= 1f || repeatingTime <= 0f)
        {
            return interval;
        }

        var progress = Scalar.Clamp01(repeatingTime / accelerationTime);
        return interval * float.Lerp(1f, accelerationModifier, rampAcceleration ? progress * progress : progress);
    }
}
