namespace Apsis.Game;

/// <summary>The panel with which a demo edition sums itself up. Hiding it records that it was seen.</summary>
public sealed class DemoSummaryView : Component
{
    /// <summary>Fades its own object, which is the panel.</summary>
    public required TweenCanvasGroupAlpha tweenCanvasGroupAlpha;

    private FadingPanel Panel => field ??= new FadingPanel(tweenCanvasGroupAlpha);

    public void Show() => Panel.Show();

    public void Hide()
    {
        Panel.Hide();
        State.MarkFeatureExplained(ExplainableFeature.Demo);
    }

    protected override void HandleEnable() => Panel.Connect();

    protected override void HandleDisable() => Panel.Disconnect();
}
