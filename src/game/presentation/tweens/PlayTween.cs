namespace Apsis.Game;

/// <summary>Plays a tween in a set way, for events to call.</summary>
public sealed class PlayTween : Component
{
    public required TweenBase tween;
    public bool resetToBeginning = true;
    public TweenBase.Direction direction = TweenBase.Direction.Forward;

    public void Play() => tween.Play(resetToBeginning, direction);
}
