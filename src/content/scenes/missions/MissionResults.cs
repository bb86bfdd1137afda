/*
 * Lays out the selected mission's record and connects it to a ScoreSummaryView, which the medal
 * button is given to open it. The constructor makes the value labels once and uses them twice, in
 * the content view that fills them and in the panel that shows them. Root has to be added to the
 * screen; its page starts hidden, and both the back and close buttons call View.Hide.
 */
namespace Apsis.Content;

/// <summary>The panel with the player's record in the selected mission.</summary>
internal sealed class MissionResults
{
    public MissionResults(MenuStateManager menu)
    {
        var content = new ScoreSummaryContentView
        {
            firstFinishDateLabel = Theme.Body.MakeLabel(),
            winLabel = Theme.Body.MakeLabel(),
            bestScoreLabel = (Theme.Readout with { Size = 60f }).MakeLabel(),
            bestScoreDateLabel = DateLabel(),
            bestMedalImage = Icon(Icons.NoMedal, 92f).Colored(Color.White).Require<Image>(),
            bestMedalDateLabel = DateLabel(),
            spriteDictionary = IconTable.Sprites(),
        };
        var fade = PageFade();
        // Set before the panel and page, because View.Hide is bound to the view at the moment each
        // button is built. The fade given to the view is the same one that sits on the page.
        View = new() { menuStateManager = menu, tweenBackground = fade, scoreSummaryContentView = content };

        var panel = Panel(
            "Panel",
            Heading("Menu/Missions/Status/Won"),
            Flourish(),
            Row(
                Best("Menu/Results/BestMedal", content.bestMedalImage.SceneObject, content.bestMedalDateLabel),
                Best("Menu/Results/BestScore", Fitted(content.bestScoreLabel), content.bestScoreDateLabel))
                .Padded(0, 16),
            Rule(),
            Fact("Menu/Results/FirstFinish", content.firstFinishDateLabel),
            Fact("Menu/Results/Wins", content.winLabel),
            Gap(),
            Button("Common/Close", View.Hide).WorkedBy(Key.Enter, GamepadControl.Action1));
        var page = Page(
            "Results",
            fade,
            Scrim(opacity: 0.88f),
            SafePage("Screen", BackButton(View.Hide), panel.Colored(Theme.Surface.WithAlpha(1f))));
        // Transparent as well as inactive, so that the page does not flash at full strength before
        // its fade begins.
        page.Set<CanvasGroup>(group => group.Alpha = 0f).Inactive();
        // The view and its content sit beside the page and not inside it, so they stay active
        // while the page is switched off.
        Root = Element("Mission results", View, content, content.spriteDictionary, page).Filling();
    }

    public SceneObject Root { get; }

    public ScoreSummaryView View { get; }

    /// <summary>
    /// Two labels in the same text style, so that the backing takes the same space as the words.
    /// The letters of the backing are clear, and only the content is meant to be read.
    /// </summary>
    private static BackgroundColorLabel DateLabel() => new()
    {
        content = Theme.Caption.MakeLabel(),
        background = (Theme.Caption with { Color = Color.Clear }).MakeLabel(),
        textBackgroundColor = Theme.RaisedSurface,
    };

    private static SceneObject Fitted(Label label) => Element("Value", label, new SizeFitter());

    private static SceneObject Best(string term, SceneObject value, BackgroundColorLabel date) => Column(
        Overline(term),
        Element("Best", value).Sized(360f, 100f),
        Element("Date", date, Fitted(date.background), Fitted(date.content)).Sized(360f, 36f)).Spaced(Theme.SmallGap);

    /// <summary>
    /// The spacer takes up the slack, which pushes the value to the far end of the 700-unit row.
    /// </summary>
    private static SceneObject Fact(string term, Label value) =>
        Row(Paragraph(term).Colored(Theme.Muted), Spacer(), Fitted(value)).Sized(700f, 40f);
}
