using static Apsis.Content.HudKit;

namespace Apsis.Content;

/// <summary>The card that ends a level. It leaves the HUD's corners free, to play on after a win.</summary>
internal static class ResultsPanel
{
    private const int MostStars = 5;

    public static SceneObject Build(LevelRig rig, Curtain curtain)
    {
        var game = rig.Game;
        var next = new NextButton();
        var onward = new LoadSceneOnClick { sceneName = Scenes.LevelSelect };
        var medals = new Dictionary<Medal, SceneObject>
        {
            [Medal.Bronze] = MedalAward(Icons.Bronze, pitch: 1f),
            [Medal.Silver] = MedalAward(Icons.Silver, pitch: 1.125f),
            [Medal.Gold] = MedalAward(Icons.Gold, pitch: 1.5f),
        };
        var stars = Enumerable.Range(0, MostStars)
            .Select(_ => Award(Icons.SolidStar, 48f, Theme.Gold, new AudioSource { Clip = Sounds.Star })).ToList();
        var records = ((NewRecord[])[NewRecord.Score, NewRecord.Medal, NewRecord.CollectableCount])
            .ToDictionary(record => record, RecordLabel);

        var scoring = Row(
            Row([.. medals.Values.Select(medal => Slot(Icons.NoMedal, medal))]).Spaced(16f),
            Label(Theme.Readout with { Size = 64f }).With(new BindableRichText().As(out var score)).Shrinking()
                .Sized(280f, 84f)).Padded(0, 10);
        var starRow = Row([.. stars.Select(star => Slot(Icons.Star, star))]);

        var replay = new PressButton();
        var playLatest = new PlayLatestReplayButton { gameOverManager = rig.GameOver };
        replay.onClick = playLatest.OnClick;
        replay.onClick += () => curtain.LeaveFor(Scenes.Level);

        var won = Column(
            new AudioSource { Clip = Sounds.Win, PlayOnEnable = true },
            scoring,
            starRow,
            Row([.. records.Values]).Spaced(36f).Tall(30f).As(out var recordRow),
            Gap(),
            ButtonBar(
                Leaving().As(out var proceed),
                PanelButton(Icons.Restart, "Menu/Game/Retry", Retrying()),
                PanelButton(Icons.Replay, "Menu/GameOver/Replay", replay).WithStates(out var replayStates),
                PanelButton(Icons.Next, "Common/Continue", proceed, isPrimary: true).OnKey(Key.Enter)));
        var lost = Column(
            new AudioSource { Clip = Sounds.Lose, PlayOnEnable = true },
            Gap(),
            ButtonBar(
                Retrying().As(out var retry),
                PanelButton(Icons.Missions, "Menu/Game/Missions", Leaving()),
                PanelButton(Icons.Restart, "Menu/Game/Retry", retry, isPrimary: true).OnKey(Key.Enter)));

        var card = Panel(
            "Results",
            Heading().Shrinking().Sized(700f, 48f).With(new Typewriter { CharactersPerSecond = 32f }.As(out var title)),
            Flourish().As(out var flourish),
            Objectives(game),
            won,
            lost);

        rig.GameOver.gameOverView = new GameOverView
        {
            textPlayer = title,
            audioSource = new AudioSource { Clip = Sounds.CountUp, Loop = true },
            scoreText = score,
            medals = medals,
            stars = stars,
            newRecordLabels = records,
            replayButton = replayStates,
            nextButton = next,
            startDelay = 0.7f,
        };
        game.gameEnd.OnValueChanged += Arrange;

        card.Colored(Theme.Surface.WithAlpha(1f)).Wide(800f).Padded(40, 48).Anchored(Anchor.MiddleCenter, 0f, 40f);
        return card.PoppingIn(0.96f, 0.5f).Inactive().With(
            rig.GameOver.gameOverView,
            rig.GameOver.gameOverView.audioSource,
            next,
            playLatest,
            onward,
            new ChangeSceneToLoadOnExplainableFeature
            {
                gameStateManager = game,
                loadSceneOnClick = onward,
                sceneToLoad = Scenes.Cutscene,
            });

        PressButton Retrying() => new() { onClick = () => curtain.LeaveFor(Scenes.Level) };

        PressButton Leaving() => new() { onClick = () => curtain.Close((Action)next.OnClick + onward.OnClick) };

        void Arrange(GameEnd end)
        {
            var starCount = World.FindAll<Collectable>(includeInactive: true).Count;
            flourish.Colored(end == GameEnd.Lose ? Theme.Alert : Theme.Accent);
            won.SetActive(end == GameEnd.Win);
            lost.SetActive(end == GameEnd.Lose);
            scoring.SetActive(game.scoreTarget > 0f);
            starRow.SetActive(starCount > 0);
            recordRow.SetActive(scoring.ActiveSelf || starRow.ActiveSelf);
            foreach (var (index, star) in stars.Index())
            {
                star.Transform.Parent!.SceneObject.SetActive(index < starCount);
            }
        }
    }

    /// <summary>A medal or star, which drops into its slot when it is activated.</summary>
    private static SceneObject Award(Sprite sprite, float size, Color color, AudioSource sound) =>
        Icon(sprite, size).Colored(color).With(sound).PoppingIn(1.7f, 0.45f).Inactive();

    private static SceneObject MedalAward(Sprite medal, float pitch) =>
        Award(medal, 84f, Color.White, new AudioSource { Clip = Sounds.Medal, PlayOnEnable = true, Pitch = pitch });

    private static SceneObject Slot(Sprite outline, SceneObject award) =>
        Icon(outline, award.RectTransform.Size.X).Colored(Theme.Faint).With(award);

    private static SceneObject RecordLabel(NewRecord record) =>
        Label(Theme.Overline with { Color = Theme.Gold, Tracking = 0.1f }, $"Menu/GameOver/NewRecord/{record}")
            .With(new AudioSource { Clip = Sounds.Select, PlayOnEnable = true }).FadingIn().Inactive();
}
