namespace Apsis.Game;

/// <summary>Limits how far a scroll view's content can be dragged from its rest position.</summary>
public sealed class ClampedElasticScrollView : Component
{
    public required ScrollView scrollView;

    /// <summary>Canvas units along either axis.</summary>
    public float maxScroll = 128f;

    public void OnValueChanged(Vector2 position)
    {
        var limit = new Vector2(maxScroll);
        scrollView.Content.AnchoredPosition = Vector2.Clamp(scrollView.Content.AnchoredPosition, -limit, limit);
    }

    protected override void HandleEnable() => scrollView.onValueChanged += OnValueChanged;

    protected override void HandleDisable() => scrollView.onValueChanged -= OnValueChanged;
}
