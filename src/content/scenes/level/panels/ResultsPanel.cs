using static Apsis.Content.HudKit;

namespace Apsis.Content;

/// <summary>The card that ends a level. It leaves the HUD's corners free, to play on after a win.</summary>
internal sealed class ResultsPanel(LevelRig rig, Curtain curtain)
{
    private const int MostStars = 5;

    /// <summary>
    /// Real seconds for which the card's keys are left alone once it is up: a key that comes with it, or is still
    /// held from the flight, as Escape to pause or Enter to pass a line by, was not meant for the card.
    /// </summary>
    private const float ReadingTime = 2f;

    private readonly NextButton next = new();
    private readonly LoadSceneOnClick onward = new() { sceneName = Scenes.LevelSelect };
    private readonly PlayLatestReplayButton playLatest = new() { gameOverManager = rig.GameOver };
    private readonly Typewriter title = new() { CharactersPerSecond = 32f };
    private readonly BindableRichText score = new();
    private readonly BindableRichText reason = new();

    private readonly Dictionary<Medal, SceneObject> medals = new()
    {
        [Medal.Bronze] = MedalAward(Icons.Bronze, pitch: 1f),
        [Medal.Silver] = MedalAward(Icons.Silver, pitch: 1.125f),
        [Medal.Gold] = MedalAward(Icons.Gold, pitch: 1.5f),
    };

    private readonly List<SceneObject> stars = [.. Enumerable.Range(0, MostStars).Select(_ => StarAward())];

    private readonly Dictionary<NewRecord, SceneObject> records =
        ((NewRecord[])[NewRecord.Score, NewRecord.Medal, NewRecord.CollectableCount])
        .ToDictionary(record => record, RecordLabel);

    public SceneObject Build()
    {
        var card = Panel(
            "Results",
            Heading().Shrinking().Sized(700f, 48f).With(title),
            Flourish().As(out var flourish),
            Objectives(rig.Game),
            Won(out var replayButton).As(out var won),
            Lost().As(out var lost));

        rig.Game.gameEnd.OnValueChanged += end =>
        {
            flourish.Colored(end == GameEnd.Lose ? Theme.Alert : Theme.Accent);
            won.SetActive(end == GameEnd.Win);
            lost.SetActive(end == GameEnd.Lose);
        };

        var view = rig.GameOver.gameOverView = View(replayButton);
        var detour = new ChangeSceneToLoadOnExplainableFeature
        {
            gameStateManager = rig.Game,
            loadSceneOnClick = onward,
            sceneToLoad = Scenes.Cutscene,
        };
        card.Colored(Theme.Surface.WithAlpha(1f)).Wide(800f).Padded(40, 48).Anchored(Anchor.MiddleCenter, 0f, 40f);
        return card.PoppingIn(0.96f, 0.5f).Inactive().With(view, view.audioSource, next, playLatest, onward, detour);
    }

    private GameOverView View(MultiStateButton replayButton) => new()
    {
        textPlayer = title,
        audioSource = new AudioSource { Clip = Sounds.CountUp, Loop = true },
        scoreText = score,
        reasonText = reason,
        medals = medals,
        stars = stars,
        newRecordLabels = records,
        replayButton = replayButton,
        nextButton = next,
        startDelay = 0.7f,
    };

    private SceneObject Won(out MultiStateButton replayButton) => Column(
    [
        new AudioSource { Clip = Sounds.Win, PlayOnEnable = true },
        .. AwardRows(),
        Gap(),
        ButtonBar(
            Leaving().As(out var proceed),
            PanelButton(Icons.Restart, "Menu/Game/Retry", Retrying()),
            PanelButton(Icons.Replay, "Menu/GameOver/Replay", Replaying()).WithStates(out replayButton),
            GoingBack(PanelButton(Icons.Next, "Common/Continue", proceed, isPrimary: true).OnKey(Key.Enter, ReadingTime))),
    ]);

    private SceneObject Lost() => Column(
        new AudioSource { Clip = Sounds.Lose, PlayOnEnable = true },
        Label(Theme.Overline with { Color = Theme.Alert }).With(reason).Shrinking().Sized(700f, 30f),
        Gap(),
        ButtonBar(
            Retrying().As(out var retry),
            GoingBack(PanelButton(Icons.Missions, "Menu/Game/Missions", Leaving())),
            PanelButton(Icons.Restart, "Menu/Game/Retry", retry, isPrimary: true).OnKey(Key.Enter, ReadingTime)));

    /// <summary>Score, stars and records, each shown only if the level has any to give.</summary>
    private SceneObject[] AwardRows()
    {
        var scoring = Row(
            Column(
                Row([.. medals.Values.Select(medal => Slot(Icons.NoMedal, medal))]).Spaced(16f),
                RecordSlot(NewRecord.Medal, 300f)),
            Column(
                Label(Theme.Readout with { Size = 64f }).With(score).Shrinking().Sized(280f, 84f),
                RecordSlot(NewRecord.Score, 280f))).Padded(0, 10);
        var starRow = Column(
            Row([.. stars.Select(star => Slot(Icons.Star, star))]),
            RecordSlot(NewRecord.CollectableCount, 400f));

        rig.Game.gameEnd.OnValueChanged += _ =>
        {
            var starCount = World.FindAll<Collectable>(includeInactive: true).Count;
            scoring.SetActive(rig.Game.scoreTarget > 0f);
            starRow.SetActive(starCount > 0);
            foreach (var (index, star) in stars.Index())
            {
                star.Transform.Parent!.SceneObject.SetActive(index < starCount);
            }
        };
        return [scoring, starRow];
    }

    /// <summary>
    /// Room under the medals, the score or the stars for the news that the flight beat the record of that one
    /// thing, kept when empty so that the card does not move when it comes.
    /// </summary>
    private SceneObject RecordSlot(NewRecord record, float width) =>
        Element("Record", records[record].Shrinking().Filling()).Sized(width, 30f);

    private PressButton Retrying() => new() { onClick = ReloadLevel };

    /// <summary>Both ends of a level lead back to the missions, and Escape or a back button go that way too.</summary>
    private static SceneObject GoingBack(SceneObject button) =>
        button.With(new BackShortcut { onBack = () => button.Require<PressButton>().Click(), deafFor = ReadingTime });

    private PressButton Replaying() => new() { onClick = (Action)playLatest.OnClick + ReloadLevel };

    private PressButton Leaving() => new() { onClick = () => curtain.Close((Action)next.OnClick + onward.OnClick) };

    private void ReloadLevel() => curtain.LeaveFor(Scenes.Level);

    /// <summary>A medal or star, which drops into its slot when it is activated.</summary>
    private static SceneObject Award(Sprite sprite, float size, Color color, AudioSource sound) =>
        Icon(sprite, size).Colored(color).With(sound).PoppingIn(1.7f, 0.45f).Inactive();

    private static SceneObject MedalAward(Sprite medal, float pitch) =>
        Award(medal, 84f, Color.White, new AudioSource { Clip = Sounds.Medal, PlayOnEnable = true, Pitch = pitch });

    private static SceneObject StarAward() =>
        Award(Icons.SolidStar, 48f, Theme.Gold, new AudioSource { Clip = Sounds.Star });

    private static SceneObject Slot(Sprite outline, SceneObject award) =>
        Icon(outline, award.RectTransform.Size.X).Colored(Theme.Faint).With(award);

    private static SceneObject RecordLabel(NewRecord record) =>
        Label(Theme.Overline with { Color = Theme.Gold, Tracking = 0.1f }, $"Menu/GameOver/NewRecord/{record}")
            .With(new AudioSource { Clip = Sounds.Select, PlayOnEnable = true }).FadingIn().Inactive();
}
