namespace Apsis.Game;

/// <summary>Tweens the opacity of a line.</summary>
public sealed class TweenLineRendererAlpha : TweenFloat
{
    public required LineRenderer lineRenderer;

    protected override float Value
    {
        set => lineRenderer.SetAlpha(value);
    }
}
