namespace Apsis.Game;

/// <summary>Tweens the throttle of a <see cref="Thruster"/>.</summary>
public sealed class TweenThruster : TweenFloat
{
    public required Thruster thruster;

    protected override float Value
    {
        set => thruster.Set(value);
    }
}
