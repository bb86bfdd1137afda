namespace Apsis.Platform;

/// <summary>A component that advances in the animation phase of a frame: after routines, before late hooks.</summary>
public abstract class AnimationPlayer : Component
{
    /// <summary>A factor on time; playback never runs backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    private protected sealed override void HandleAnimation() =>
        Advance(MathF.Max(Speed, 0) * (UseRealTime ? Time.RealDelta : Time.Delta));

    private protected abstract void Advance(float seconds);
}
