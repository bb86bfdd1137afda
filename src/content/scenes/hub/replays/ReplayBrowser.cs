namespace Apsis.Content;

/// <summary>The list of the player's recorded flights and of the cutscenes that they have seen.</summary>
internal sealed class ReplayBrowser
{
    private const float Width = 1200f;
    private const float EntryHeight = 100f;

    /// <summary>How far a banded label indents its words.</summary>
    private const int BandInset = 6;

    private readonly SpriteDictionary sprites = IconTable.Sprites();
    private readonly ReplayMenu menu;

    /// <param name="levels">Names the missions.</param>
    /// <param name="entrance">The place on the campus that opens the browser.</param>
    /// <param name="exits">How the hub is left for a replay or a cutscene.</param>
    /// <param name="onClose">Called as the browser begins to fade.</param>
    public ReplayBrowser(LevelDataset levels, PlaceMarker entrance, HubExits exits, Action onClose)
    {
        var (fade, handOver, devices) = (PageFade(), new ResetReplayState(), new DeviceFilter());
        var list = ScrollList().Sized(Width, VisibleEntries * EntryHeight).Exposing(out ScrollView scrollView);
        scrollView.Viewport.SceneObject.With(HitArea());

        var explanation = new FeatureExplanation(ExplainableFeature.ReplayMenu, Icons.Replay);
        menu = new ReplayMenu
        {
            replayButtonTemplate = new Template(ReplayEntry),
            cutsceneButtonTemplate = new Template(CutsceneEntry),
            levelDataset = levels,
            replayButtonParent = scrollView.Content,
            showReplayButton = entrance.States,
            tweenBackground = fade,
            musicManager = exits.Music,
            activable = new ActivableSceneObject { target = exits.Fade.Root },
            sceneTransition = exits.Fade.Transition,
            explainableFeature = explanation.Transition,
            explainableFeatureAlert = entrance.Alert,
            defaultSceneName = Scenes.Cutscene,
            creditsSceneName = Scenes.Cutscene,
        };
        exits.Fade.Transition.sceneName = Scenes.Level;

        var panel = Panel(
            "Panel",
            Heading("Menu/Replays/Title"),
            Flourish(),
            list.With(Navigation(scrollView)),
            Rule(),
            devices.For(InputType.Touch, Caption("Menu/Replays/Hint/Touch")),
            devices.For(InputType.Mouse, Caption("Menu/Replays/Hint/Mouse")),
            devices.For(InputType.Gamepad, Caption("Menu/Replays/Hint/Gamepad"))).Padded(44, 40).Spaced(16f);
        Screen = Page("Replays", fade, devices, Scrim(opacity: 0.45f), SafePage("Screen", BackButton(Close), panel))
            .Set<CanvasGroup>(group => group.Alpha = 0f).Inactive();
        Root = Element("Replay browser", menu, menu.activable, handOver, sprites, Screen, explanation.Root).Filling();

        void Close()
        {
            // The replay that the player came back from must not open in place of the next mission.
            handOver.Reset(forceClear: true);
            menu.Hide();
            onClose();
        }
    }

    /// <summary>Always active, as the list is filled while the player is still on the campus.</summary>
    public SceneObject Root { get; }

    /// <summary>Active while the browser is on show.</summary>
    public SceneObject Screen { get; }

    /// <summary>A short list leaves the observatory in view. Nearly everyone has one cutscene in it too.</summary>
    private static int VisibleEntries => Math.Clamp(State.ReplayCount + 1, 3, 6);

    public void Open() => menu.Show(animate: true);

    private static Component[] Navigation(ScrollView scrollView)
    {
        var navigation = new ReplayMenuGamepadInputManager { scrollView = scrollView, validateSortOrder = true };
        return
        [
            navigation,
            new TriggerEventOnGamepadInput
            {
                gamepadControlTypes = [GamepadControl.Action1],
                onPress = navigation.OnPress,
                onClick = navigation.OnClick,
                onRelease = navigation.OnRelease,
                validateSortOrder = true,
            },
        ];
    }

    private SceneObject ReplayEntry()
    {
        var press = new EntryButton();
        var star = Icon(Icons.SolidStar, 34f).Colored(Theme.Gold).With(new AudioSource { Clip = Sounds.Favorite });
        var icons = Row(new RectMask()).Named("Icons").Aligned(Anchor.MiddleRight).Spaced(10f).Sized(540f, EntryHeight);
        var name = BandedLabel(Theme.Body, out var nameLabel);
        var date = BandedLabel(Theme.Caption with { Size = 22f }, out var dateLabel);
        nameLabel.Set(Localization.Translate("Menu/Replays/Unreadable"));
        var replay = new ReplayButton
        {
            replayMenu = menu,
            spriteDictionary = sprites,
            imageTemplate = new Template(() => Icon(null, 42f).Inactive()),
            instanceParent = icons.Transform,
            nameLabel = nameLabel,
            dateTimeLabel = dateLabel,
            star = star,

            // Every entry would sound each time that the list appears.
            invokeImmediately = false,
        };
        (press.onPress, press.onClick, press.onRelease) = (replay.OnPress, replay.OnClick, replay.OnRelease);

        // The star is a control of its own, which the list's navigation passes by.
        var starring = new PressButton { IsNavigable = false, onClick = replay.ToggleFavorite };
        var mark = Element(
            "Favourite",
            HitArea(),
            starring,
            Icon(Icons.Star, 34f).Colored(Theme.Faint),
            star.PoppingIn(1.8f),
            Gauge(60f, Theme.Gold, 3f).With(new HoldGauge { replay = replay }));
        return Entry("Replay", press, mark, Column(name, date).Spaced(2f).Aligned(Anchor.MiddleLeft), Spacer(), icons)
            .With(replay, new AudioSource { Clip = Sounds.Unfavorite });
    }

    private SceneObject CutsceneEntry()
    {
        var (press, name) = (new EntryButton(), Paragraph().Exposing(out Label label));
        var cutscene = new CutsceneButton { replayMenu = menu, label = label };
        (press.onPress, press.onClick) = (cutscene.OnPress, cutscene.OnClick);
        var words = Column(name, Label(Theme.Caption with { Size = 22f }, "Menu/Replays/Story"))
            .Padded(BandInset, 0).Spaced(2f).Aligned(Anchor.MiddleLeft);
        var mark = Element("Mark", Icon(Icons.Cutscene, 36f).Colored(Theme.Muted));
        return Entry("Cutscene", press, mark, words, Spacer()).With(cutscene);
    }

    private static SceneObject Entry(
        string name, PressButton press, SceneObject mark, params ReadOnlySpan<Entity?> parts)
    {
        var entry = ListEntry(name, press, mark.Sized(60f)).With(parts).Tall(EntryHeight - 4f);
        var play = entry.Require<ControlStyle>().Tint(Icon(Icons.Play, 28f), Theme.Outline);
        return entry.With(Gap(4f), play).Inactive();
    }

    /// <summary>The panel is dark enough, so the band behind the words is left clear.</summary>
    private static SceneObject BandedLabel(TextStyle style, out BackgroundColorLabel banded)
    {
        var words = Label(style).Exposing(out Label content);
        var band = Label(style).Filling().Exposing(out Label background).Inactive();
        banded = new() { content = content, background = background, textBackgroundColor = Color.Clear };
        return words.With(banded, band);
    }

    /// <summary>An entry acts only on a click that follows a press, and the Enter key makes none by itself.</summary>
    private sealed class EntryButton : PressButton
    {
        public override void HandleSubmit()
        {
            Press();
            base.HandleSubmit();
            Release();
        }
    }

    /// <summary>Closes a ring round the star while an entry is held for longer than a tap.</summary>
    private sealed class HoldGauge : Component
    {
        private const float TapShare = 0.15f;

        public required ReplayButton replay;

        protected override void HandleFrame() =>
            Require<Image>().FillAmount = Scalar.InverseLerp(TapShare, 1f, replay.HoldProgress);
    }
}
