/*
 * Assembles the level select's object tree around one MenuStateManager, the state that the strip,
 * arrows, rail, medal and play button share: they call it to move or start, and its observable
 * values tell them what to show. Build first makes the parts that hand something out, such as the
 * hub door, the results view and the skip explanation, then passes those to the parts that need
 * them. There are two ways out: play closes an iris and then calls menu.Play, while the back
 * button plays the fade of the hub door.
 */
namespace Apsis.Content;

/// <summary>The choice of a mission: its name above, its bodies in the middle, and the way in below.</summary>
internal sealed class LevelSelectScene(LevelDataset levels)
{
    /// <summary>
    /// Shared by the medal, play and tutorial slots, so that the three stay level above the mission
    /// rail.
    /// </summary>
    private const float ControlsHeight = 184f;

    /// <summary>After this many failures at one mission, skipping is explained without being asked for.</summary>
    private const int LossesBeforeHelp = 3;

    /// <summary>
    /// Only partly filled here. During Build, MenuMusic supplies musicManager, PlayButton supplies
    /// tweenRectSizeSlider and MissionStrip.Build supplies levelScroll, so anything that copies one
    /// of these must be built after it is set.
    /// </summary>
    private readonly MenuStateManager menu = new()
    {
        levelDataset = levels,
        sceneToLoad = Scenes.Quote,
        cutscene = Scenes.Cutscene,
        debugMode = false,
    };

    /// <summary>
    /// A field because PlayButton gives it to Iris.Build before Build has added any children to it.
    /// </summary>
    private readonly SceneObject screen = ScreenCanvas("Missions", sortOrder: 0);

    public IEnumerable<SceneObject> Build()
    {
        Music.KeepReady(Music.Menus, Music.Quote, Music.LevelStart, Music.Play);
        var music = MenuMusic(Music.Menus, out menu.musicManager);
        // Must follow MenuMusic: the door copies menu.musicManager when it is created and would
        // otherwise keep the value from before the music existed.
        var door = DoorToHub(out var toHub);
        var lineup = new BodyLineup(menu);
        var skipping = new FeatureExplanation(ExplainableFeature.Skip, Icons.Skip);
        var results = new MissionResults(menu);
        var medal = MedalButton.Build(menu, results.View, skipping.Transition);
        var play = PlayButton(out var departure);

        // The departure comes last, so that its shield and iris lie over the controls and panels
        // listed before it.
        screen.With(
            MissionStrip.Build(menu),
            lineup.Captions,
            SafePage(
                "Controls",
                BackButton(toHub.PlayOut),
                MedalTally.Build(levels).AtEdge(Anchor.UpperRight),
                Arrow(Icons.Left, menu.MoveLeft, menu.hasLeft).Named("Previous").AtEdge(Anchor.MiddleLeft),
                Arrow(Icons.Right, menu.MoveRight, menu.hasRight).Named("Next").AtEdge(Anchor.MiddleRight),
                AtFoot(medal, -280f),
                AtFoot(play, 0f),
                AtFoot(TutorialButton(), 280f),
                MissionRail.Build(menu).Anchored(Anchor.LowerCenter, 0f, 26f)),
            results.Root,
            NewsPopup.Build(menu),
            skipping.Root,
            departure);

        return
        [
            StageCamera.Stage(skyBrightness: 0.8f),
            lineup.Root,
            screen,
            new SceneObject("Menu", menu, SelectionSound(), HelpWhenStuck(skipping.Transition)),
            music,
            InterfaceSounds(),
            new Curtain().Root,
            door,
        ];
    }

    /// <summary>
    /// The slot has no size of its own, so controls of different sizes are placed by the same
    /// point: the medal at -280, play at 0 and the tutorial at 280.
    /// </summary>
    private static SceneObject AtFoot(SceneObject control, float x) =>
        Element("Slot", control).Sized(0f).Anchored(Anchor.LowerCenter, x, ControlsHeight);

    private static SceneObject Arrow(Sprite icon, Action move, Bool isPossible)
    {
        // Left out of navigation because the strip's SidewaysShortcut already calls the same two
        // moves. It is also silent, since SelectionSound answers the change of index.
        var arrow = IconButton(icon, new PressButton { onClick = move }).Silent().OutsideNavigation()
            .WithStates(out var states, PressButtonState.Hidden);
        // The arrow starts hidden and follows changes only, so it appears once isPossible first
        // reports true.
        isPossible.OnValueChanged += possible =>
            states.buttonState.Value = possible ? PressButtonState.Enabled : PressButtonState.Hidden;
        return arrow;
    }

    /// <summary>
    /// Judged once, while the scene is built, for State.LevelId and not for later selections. No
    /// wins and 3 losses on a skippable mission give the component; 2 losses, or a single win, give
    /// null and add nothing to the menu object.
    /// </summary>
    private static ActivateOnExplainableFeature? HelpWhenStuck(Activable explanation) =>
        State.GetResults(State.LevelId) is { winCount: 0, lossCount: >= LossesBeforeHelp }
        && ScoreSummaryButton.CanSkip(State.LevelId)
            ? new() { target = explanation, explainableFeature = ExplainableFeature.Skip, delay = 0.8f }
            : null;

    private AudioSource SelectionSound()
    {
        var source = new AudioSource();
        menu.index.OnValueChanged += _ =>
        {
            // Stays quiet for the first moments of the scene, so that the selection made while the
            // menu sets itself up is not heard as a player's move.
            if (Time.SinceSceneLoad > Theme.PanelEase)
            {
                source.PlayOneShot(Sounds.Select);
            }
        };
        return source;
    }

    /// <param name="departure">Closes over the screen from the button; the mission loads once it is dark.</param>
    private SceneObject PlayButton(out SceneObject departure)
    {
        // The iris puts its tween into the menu's field, so the finish handler and the press below
        // work on the same tween.
        var iris = Iris.Build(screen, seconds: 0.7f, out menu.tweenRectSizeSlider);
        var (shield, sound) = (HitArea(), new AudioSource { Clip = Sounds.Transition });
        // Disabled until isPlayable reports true, so a press cannot start a mission before the
        // menu has settled on one.
        var press = new PressButton { Interactable = false };
        var button = PrimaryButton("Menu/Missions/Play", press).Named("Play").Sized(360f, 88f)
            .WorkedBy(Key.Enter, GamepadControl.Action1)
            .With(Label(Theme.Caption with { Color = Theme.Space.WithAlpha(0.7f) })
                .With(new InputHint { key = Key.Enter, gamepadGlyph = "A" }).Anchored(Anchor.MiddleRight, 32f));

        // The shield covers the whole screen, so it must let input through until the departure
        // begins.
        shield.RaycastTarget = false;
        menu.isPlayable.OnValueChanged += playable => press.Interactable = playable;
        // The mission is started by the end of the tween, never by the press itself; without this
        // link the screen would close and stay dark.
        menu.tweenRectSizeSlider.OnFinished += menu.Play;
        press.onClick += () =>
        {
            // Raised first, so that no other control can be clicked while the iris closes. The
            // iris is then centred on the button before its tween plays from the beginning.
            shield.RaycastTarget = true;
            iris.CenterOn(button);
            sound.Play();
            menu.musicManager.Deactivate();
            menu.tweenRectSizeSlider.Play(resetToBeginning: true, TweenBase.Direction.Forward);
        };
        departure = Element("Departure", shield, sound, iris).Filling();
        return button;
    }

    private SceneObject TutorialButton()
    {
        var press = new PressButton();
        var button = IconButton(Icons.Tutorial, press).Named("Tutorial").WorkedBy(Key.T, GamepadControl.Action4)
            .With(FootCaption.Words(Anchor.MiddleRight).Exposing(out Label label))
            .With(FootCaption.Hint(Anchor.MiddleRight, Key.T, "Y").As(out var hint))
            .WithStates(out var states, PressButtonState.Hidden);
        // Label and hint begin clear because the button begins hidden; handing them to the style
        // lets their colour follow the button's state.
        var style = button.Require<ControlStyle>();
        style.Tint(label.SceneObject, Theme.QuietInk).Colored(Color.Clear);
        style.Tint(hint, Theme.QuietInk).Colored(Color.Clear);
        var toggle = new ToggleTutorialButton { menuStateManager = menu, multiStateButton = states, label = label };
        press.onClick += toggle.OnClick;
        // Only Override lights the button; any other tutorial state removes the highlight.
        menu.tutorialState.OnValueChanged += state => style.IsHighlighted = state == TutorialCompletionState.Override;
        return button.With(toggle);
    }

    private SceneObject DoorToHub(out SceneTransitionAnimator door)
    {
        // The door lies over everything, so it starts transparent and lets input through.
        var (fade, group) = (PageFade(), new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        door = new() { musicManager = menu.musicManager, tweens = [fade], sceneName = Scenes.Hub };
        // The first step of progress blocks the controls beneath, and nothing here unblocks them,
        // because the scene is being left.
        door.progress.OnValueChanged += _ => group.BlocksRaycasts = true;
        fade.duration = 0.45f;
        // An order of 110 puts the fade above the main screen, which has 0.
        return ScreenCanvas("Door", sortOrder: 110, door, group, fade, Scrim(opacity: 1f));
    }
}
