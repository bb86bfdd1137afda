namespace Apsis.Game;

/// <summary>Brings a menu body in along its arc for one index, and sends it away for all others.</summary>
public sealed class IndexToTweenTo : BindableBehaviour
{
    public readonly Int index = new();

    public required TweenTransformPseudoOrbit tween;
    public int target;

    private void OnIndexChanged(int value) => tween.TweenTo(value == target ? 0f : 1f);
}
