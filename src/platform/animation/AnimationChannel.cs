namespace Apsis.Platform;

/// <summary>An animated number. States that drive the same channel are blended while one fades into the next.</summary>
public sealed class AnimationChannel(Action<float> apply, float initial = 0)
{
    public float Value { get; private set; } = initial;

    internal void Blend(float target, float weight)
    {
        Value = float.Lerp(Value, target, weight);
        apply(Value);
    }
}
