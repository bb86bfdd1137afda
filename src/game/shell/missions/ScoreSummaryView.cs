/*
 * Fills a results panel and then fades it in, leaving the text to the content view and the fading
 * to a FadingPanel. While enabled it listens to the menu's index, and refills the open panel when
 * another level is selected.
 */
namespace Apsis.Game;

/// <summary>The panel of a level's results, which follows the selection while it is shown.</summary>
public sealed class ScoreSummaryView : Component
{
    public required MenuStateManager menuStateManager;

    /// <summary>Fades its own object, which is the panel.</summary>
    public required TweenBase tweenBackground;

    public required ScoreSummaryContentView scoreSummaryContentView;

    private FadingPanel Panel => field ??= new FadingPanel(tweenBackground);

    public void Show(Results results, ScoreType scoreType)
    {
        scoreSummaryContentView.Show(results, scoreType);
        Panel.Show();
    }

    public void Hide() => Panel.Hide();

    protected override void HandleEnable()
    {
        Panel.Connect();
        menuStateManager.index.OnValueChanged += OnIndexChanged;
    }

    protected override void HandleDisable()
    {
        Panel.Disconnect();
        menuStateManager.index.OnValueChanged -= OnIndexChanged;
    }

    private void OnIndexChanged(int value)
    {
        // A hidden panel is skipped, since Show fills it anyway. An index without a level leaves
        // the previous results on show.
        if (Panel.IsShown
            && menuStateManager.levelDataset.GetLevel(menuStateManager.GetLevelId(value)) is { } level)
        {
            scoreSummaryContentView.Show(State.GetResults(level.id), level.ScoreType);
        }
    }
}
