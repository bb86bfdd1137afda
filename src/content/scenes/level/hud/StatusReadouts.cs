namespace Apsis.Content;

/// <summary>The two top corners of the HUD: what the mission asks and offers, and how it is going.</summary>
internal static class StatusReadouts
{
    private const float IconSize = 44f;
    private const float MedalSize = 52f;

    /// <summary>How far a readout's plate reaches beyond its text, across and up and down, in canvas units.</summary>
    private const float PlateWidening = 12f, PlateRise = 2f;

    private static readonly LookColors TargetLooks = Lit(Theme.Accent, otherwise: Theme.Muted);
    private static readonly LookColors ProbeLooks = Lit(Color.White, otherwise: Color.White.WithAlpha(0.22f));

    /// <summary>They make way for the results, which say the same, and return if play goes on.</summary>
    public static SceneObject Build(GameStateManager game, SpriteDictionary sprites)
    {
        var fade = new TweenCanvasGroupAlpha { from = 1f, to = 0f, duration = 0.6f, ignoreTimeScale = false };
        game.gameEnd.OnValueChanged += end =>
        {
            var isOver = end != GameEnd.None;
            fade.delay = isOver ? 1.6f : 0f;
            fade.Play(resetToBeginning: false, isOver ? TweenBase.Direction.Forward : TweenBase.Direction.Reverse);
        };

        return Page(
            "Status",
            fade,
            Mission(game, sprites).Anchored(Anchor.UpperLeft),
            Score(game).Anchored(Anchor.UpperRight, 112f));
    }

    private static SceneObject Mission(GameStateManager game, SpriteDictionary sprites)
    {
        var targets = new TargetStateView
        {
            template = new Template(() => StateIcon(TargetLooks)),
            gameStateManager = game,
            spriteDictionary = sprites,
        };
        var probes = new ProbeStateView
        {
            template = new Template(() => StateIcon(ProbeLooks).With(InfinityMark())),
            gameStateManager = game,
            spriteDictionary = sprites,
        };

        return Column(
            Plated(Overline().Exposing(out Label number), Anchor.UpperLeft),
            Plated(
                Label(Theme.Body with { Size = 36f, Weight = FontWeight.Light }).Exposing(out Label title),
                Anchor.UpperLeft),
            Gap(6f),
            Plated(
                Row(
                    Row(targets).Spaced(Theme.SmallGap),
                    Box(Theme.Faint).Sized(Theme.Hairline, 28f).With(new ShownIf(() => game.targets.Count > 0)),
                    Row(probes).Spaced(Theme.SmallGap)).Tall(IconSize),
                Anchor.UpperLeft),
            Plated(Objectives(game), Anchor.UpperLeft),
            new MissionTitle { game = game, number = number, title = title })
            .Named("Mission").Spaced(4f).Aligned(Anchor.UpperLeft);
    }

    /// <summary>
    /// What the mission asks, in words, under the icons that stand for it: the intro says it once, and a retry skips
    /// the intro. Met objectives turn to the accent.
    /// </summary>
    private static SceneObject Objectives(GameStateManager game)
    {
        var list = Label(Theme.Overline with { Color = Theme.Accent }).Aligned(Anchor.UpperLeft)
            .Exposing(out Label label);
        var summary = new ObjectiveSummaryLabel { gameStateManager = game, label = label, incompleteColor = Theme.Text };
        return list.With(summary, new KeptCurrent { game = game, summary = summary });
    }

    private static SceneObject Score(GameStateManager game)
    {
        var words = new ScoreLabel();
        var stars = new StarPanelView
        {
            template = new Template(() => Icon(Icons.SolidStar, 34f).Colored(Theme.Gold).Inactive()),
        };
        SceneObject[] slots =
        [
            MedalSlot(game, Medal.Bronze, Icons.Bronze),
            MedalSlot(game, Medal.Silver, Icons.Silver),
            MedalSlot(game, Medal.Gold, Icons.Gold),
        ];
        var view = new ScoreView
        {
            gameStateManager = game,
            starPanelView = stars,
            medalImages = [.. slots.Select(slot => slot.Transform.GetChild(0).Require<Image>())],
            audioSource = new AudioSource { Clip = Sounds.MedalFanfare },
            fillScale = 1f,
            showMedalTweenDuration = 0.3f,
            hideMedalTweenDuration = 0.5f,
        };
        var links = new Binder(
            new Binding(game.scoreType, words.scoreType),
            new Binding(game.score, words.score),
            new Binding(game.gathered, words.gathered),
            new Binding(game.multiplier, words.multiplier),
            new Binding(game.score, view.score),
            new Binding(game.medal, view.medal),
            new Binding(game.collectableCount, view.collectableCount));

        var readout = Readout().Showing(words.text).Aligned(Anchor.UpperRight);
        var threshold = Label(Theme.Overline).Aligned(Anchor.UpperRight).With(new NextMedalLabel { game = game });
        var medals = Row(GlareShield.Build(Image.Round).Filling(-12f, -12f, 0f, 0f)).With(slots)
            .Spaced(14f).Tall(76f).Anchored(Anchor.UpperRight);
        return Element(
            "Score",
            words,
            view,
            view.audioSource,
            links,
            medals.With(new ShownIf(() => game.scoreTarget > 0f)),
            Column(Plated(readout, Anchor.UpperRight), Plated(threshold, Anchor.UpperRight))
                .Aligned(Anchor.UpperRight).Anchored(Anchor.UpperRight, 212f, 10f),
            Row(stars).Spaced(8f).Anchored(Anchor.UpperRight, 0f, 84f));
    }

    /// <summary>
    /// A readout on a plate of its own and of its size, so that a dark box never stands where there is nothing to
    /// read: with no text the readout has no width, and the plate shows nothing.
    /// </summary>
    private static SceneObject Plated(SceneObject readout, Anchor side) =>
        Column(GlareShield.Build().Filling(-PlateWidening, -PlateWidening, -PlateRise, -PlateRise), readout)
            .Named("Plated").Aligned(side);

    private static LookColors Lit(Color color, Color otherwise) => new(color, color, color, color, otherwise);

    private static SceneObject StateIcon(LookColors looks) => Icon(null, IconSize).Exposing(out Image image)
        .With(new Button { TargetGraphic = image, Tints = looks, FadeDuration = Theme.PanelEase }).Inactive();

    private static SceneObject InfinityMark() =>
        Icon(Icons.Infinite, 26f).Anchored(Anchor.LowerRight, -28f, -2f).Inactive();

    /// <summary>
    /// An empty place, whose dashed circle a thin grey ring fills as the score grows. Only a medal won shows its
    /// chevrons and colours, so a ring nearly closed never passes for one.
    /// </summary>
    private static SceneObject MedalSlot(GameStateManager game, Medal medal, Sprite won)
    {
        const float RingWidth = 2f;
        var circle = MedalSize * Icons.MedalRadius / 12f;
        var earned = Icon(won, MedalSize).Exposing(out Image earnedImage);
        var ring = Gauge(circle + RingWidth, Theme.Muted, RingWidth).Exposing(out Image ringImage).With(
            new TweenTransform { property = TweenTransform.Property.Scale, animationCurve = Curve.EaseOut },
            new MedalLook { game = game, medal = medal, ring = ringImage, won = earnedImage },
            earned);
        return Icon(Icons.NoMedal, MedalSize).Colored(Theme.Faint).With(ring);
    }

    /// <summary>Crosses over from the ring to the medal's colours while it is held.</summary>
    private sealed class MedalLook : Component
    {
        /// <summary>The medal settles to its size from this as it is won.</summary>
        private const float WinningScale = 1.3f;

        public required GameStateManager game;
        public required Medal medal;
        public required Image ring;
        public required Image won;

        private float shown;

        protected override void HandleCreate() => Show(0f);

        protected override void HandleLateFrame()
        {
            var isWon = game.medal.Value >= medal;
            shown = Scalar.MoveTowards(shown, isWon ? 1f : 0f, Time.RealDelta / Theme.PanelEase);
            Show(Scalar.SmoothStep(shown));
        }

        private void Show(float eased)
        {
            ring.Color = Theme.Muted.WithAlpha(1f - eased);
            won.Color = Color.White.WithAlpha(eased);
            won.Transform.LocalScale = new Vector3(float.Lerp(WinningScale, 1f, eased));
        }
    }

    /// <summary>Names the next medal and the score that wins it, until all are won.</summary>
    private sealed class NextMedalLabel : Component
    {
        public required GameStateManager game;

        private Label label = null!;
        private (Medal Medal, float Target, string Language) shown = (Medal.None, 0f, "");

        protected override void HandleCreate() => label = Require<Label>();

        protected override void HandleLateFrame()
        {
            var next = game.medal.Value + 1;
            var now = (next, game.scoreTarget, Localization.CurrentLanguage);
            if (now == shown)
            {
                return;
            }

            shown = now;
            if (next > Medal.Gold || game.scoreTarget <= 0f)
            {
                label.Text = "";
                return;
            }

            var type = game.scoreType.Value;
            Helpers.GetScoresForMedals(type, game.scoreTarget, out var bronze, out var silver, out var gold);
            var score = next switch { Medal.Bronze => bronze, Medal.Silver => silver, _ => gold };
            // A share alone says nothing of what it measures: in an orbit it is how round the orbit is.
            var term = type == ScoreType.Percent ? $"Menu/Game/MedalAt/Orbit/{next}" : $"Menu/Game/MedalAt/{next}";
            label.Text = string.Format(
                Localization.Translate(term),
                LocalizationHelpers.FormatScore(score, type));
        }
    }

    /// <summary>Writes the objectives anew once the level has set them up, and whenever one is met.</summary>
    private sealed class KeptCurrent : Component
    {
        public required GameStateManager game;
        public required ObjectiveSummaryLabel summary;

        private (int Targets, int Met, bool IsReceived, string Language) shown = (-1, -1, false, "");

        protected override void HandleLateFrame()
        {
            var now = (game.targets.Count, game.completedTargets.Count, game.HasReceivedTransmission,
                Localization.CurrentLanguage);
            if (now != shown)
            {
                shown = now;
                summary.Apply();
            }
        }
    }

    /// <summary>Removes what the mission has no use for. The level is set up before the HUD starts.</summary>
    private sealed class ShownIf(Func<bool> isNeeded) : Component
    {
        protected override void HandleStart() => SceneObject.SetActive(isNeeded());
    }
}
