namespace Apsis.Framework;

/// <summary>Fades its own canvas group; in, unless told otherwise.</summary>
public sealed class TweenCanvasGroupAlpha : TweenFloat
{
    public TweenCanvasGroupAlpha() => to = 1f;

    protected override float Value
    {
        set => Group.Alpha = value;
    }

    private CanvasGroup Group => field ??= Require<CanvasGroup>();
}
