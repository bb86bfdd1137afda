namespace Apsis.Framework;

/// <summary>Blends the colour of a graphic.</summary>
public sealed class TweenGraphicColor : TweenBase<Color>
{
    /// <summary>The tween's own graphic unless another is given.</summary>
    public Graphic? target;

    private Graphic Target => target ??= Require<Graphic>();

    public void TweenTo(Color tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(Target.Color, tweenTo, resetToBeginning, direction);

    protected override void HandleCreate() => target ??= Get<Graphic>();

    protected override void Tween(float t) => Target.Color = Color.Lerp(from, to, t);
}
