namespace Apsis.Framework;

/// <summary>Fades a graphic and keeps its hue.</summary>
public sealed class TweenGraphicAlpha : TweenFloat
{
    /// <summary>The tween's own graphic unless another is given.</summary>
    public Graphic? target;

    public TweenGraphicAlpha() => from = to = 1f;

    protected override float Value
    {
        set => Target.SetAlpha(value);
    }

    private Graphic Target => target ??= Require<Graphic>();

    protected override void HandleCreate() => target ??= Get<Graphic>();
}
