namespace Apsis.Content;

/// <summary>Fades to black and back, for a change of place that no glide of the camera could make.</summary>
internal sealed class Veil
{
    private const float Duration = 0.8f;

    private Action? inTheDark;

    public Veil()
    {
        Root = Page("Veil", Scrim(opacity: 1f)).Exposing(out CanvasGroup group).Inactive();
        var blink = new Timeline(Duration)
            .Span(0f, Duration, t => group.Alpha = Scalar.SmoothStep(MathF.Min(2.4f * MathF.Min(t, 1f - t), 1f)))
            .At(Duration / 2f, () => inTheDark?.Invoke())
            .At(Duration, () => Root.SetActive(false));
        Root.With(new TimelinePlayer { Timeline = blink, UseRealTime = true });
    }

    public SceneObject Root { get; }

    public void Blink(Action inTheDark)
    {
        this.inTheDark = inTheDark;
        Root.SetActive(true);
    }
}
