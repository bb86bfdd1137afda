namespace Apsis.Game;

/// <summary>Coaches the player through a level that teaches a feature, until that level has been won once.</summary>
public sealed partial class TutorialManager : BindableBehaviour
{
    public TutorialDataset tutorialDataset = null!;
    public GameStateManager gameStateManager = null!;
    public GameCamera gameCamera = null!;
    public OverlayEffectManager overlayEffectManager = null!;
    public ResourceDictionary resourceDictionary = null!;
    public InputGraphicDictionary inputGraphicDictionary = null!;
    public InputHandler inputHandler = null!;
    public IntroManager introManager = null!;

    /// <summary>Real seconds for which a timed hint stays, and a hint pauses the game.</summary>
    public float holdTime;

    public ShowMode showMode = ShowMode.HideInEditor;

    /// <summary>Counts encounters. Their hint comes at Fibonacci counts only, so ever more rarely.</summary>
    public int showBusyMessageCount = 2;

    public readonly ObservableTutorialState state = new();

    /// <summary>Linked to the pause menu; the coach holds still while it is open.</summary>
    public readonly Bool isPaused = new();

    private ExplainableFeature currentTutorial;
    private bool initialized;
    private double lastStateChange;
    private Routine? routineHandle;

    /// <summary>The hint that stops play, which says so while it does, and for how long.</summary>
    private TextPopup? pausingHint;

    /// <summary>The whole seconds that the pausing hint's note last gave, so that it is worded once a second.</summary>
    private int pauseSecondsShown;

    private InputType pausingInput;

    /// <summary>The probe whose first encounter the orbit lesson has seen last.</summary>
    private Probe? taughtProbe;

    public enum ShowMode
    {
        Never,

        /// <summary>Coaches players but not developers.</summary>
        HideInEditor,
        Always,
    }

    public void OnGameEndChanged(GameEnd value)
    {
        if (!initialized || value == GameEnd.None)
        {
            return;
        }

        state.Value = value == GameEnd.Win ? TutorialState.Success : TutorialState.Failure;
        if (value == GameEnd.Win)
        {
            State.MarkFeatureExplained(currentTutorial);
        }
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        inputHandler.Clicked += OnClick;
        gameStateManager.gameEnd.OnValueChanged += OnGameEndChanged;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        inputHandler.Clicked -= OnClick;
        gameStateManager.gameEnd.OnValueChanged -= OnGameEndChanged;
    }

    protected override void HandleStart()
    {
        if (showMode == ShowMode.Always || (showMode == ShowMode.HideInEditor && !Application.IsDeveloper))
        {
            Run(Begin());
        }
    }

    protected override void HandleFrame()
    {
        // A change of state unpauses the game, which must not happen behind the pause menu.
        if (initialized && introManager.isFinished.Value && gameStateManager.gameEnd.Value == GameEnd.None
            && !isPaused.Value)
        {
            state.Value = Observe();
        }

        if (pausingHint is not null && TimeHelper.Paused && !isPaused.Value && IsPressedAnywhere())
        {
            Unpause();
        }

        CountDownPause();
    }

    /// <summary>
    /// Whether a button or finger is down, on the play surface or on a control. A press on the stick or a button of the
    /// HUD never reaches the surface's taps, yet it is the player answering a hint such as to brake now: it ends the
    /// hold at once, and the control takes the press up as play goes on.
    /// </summary>
    private static bool IsPressedAnywhere()
    {
        if (Input.Mouse().IsPressed)
        {
            return true;
        }

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsTimed(TutorialState value) => value
        is TutorialState.FlyingRightWay or TutorialState.HasFuel or TutorialState.OutOfFuel
        or TutorialState.TransmissionReady or TutorialState.TransmissionSent;

    private static bool PausesPlay(TutorialState value) =>
        value is TutorialState.EngagingTarget or TutorialState.Success or TutorialState.Failure;

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.EndOfFrame;
        currentTutorial = gameStateManager.Enabled ? Helpers.GetTutorial(State.LevelId) : ExplainableFeature.None;
        Enabled = initialized = !State.HasExplainedFeature(currentTutorial);
    }

    private void OnStateChanged(TutorialState value)
    {
        if (value == TutorialState.EngagingTarget)
        {
            showBusyMessageCount++;
        }

        // The loss of a probe leaves the news of its transmission on screen, and no hint wipes out a line of news.
        if (!(value == TutorialState.Crashed && gameStateManager.transmissionRequired))
        {
            overlayEffectManager.DismissTextPopups(alerts: false);
        }

        var isNewProbe = value == TutorialState.EngagingTarget && IsFirstPassOfItsProbe();
        var isDue = value != TutorialState.EngagingTarget || isNewProbe || Helpers.IsFibonacci(showBusyMessageCount);
        var inputType = InputHelper.CurrentInputTypes.GetHighestFlag();
        var hint = isDue ? TryShowHint(value, inputType) : null;
        lastStateChange = Time.RealNow;
        routineHandle?.Stop();

        // A player already at the controls, as one braking into a ring, is not stopped to be told: the hint shows for
        // as long as it would have held play, and play goes on.
        var pauses = PausesPlay(value) && !IsPressedAnywhere();
        if (hint is not null || !PausesPlay(value))
        {
            TimeHelper.Paused = pauses;
            routineHandle = PausesPlay(value) || IsTimed(value) ? Run(ExecuteRoutine()) : null;
        }

        // A still picture must not pass for a hang: the hint says that play waits, how long, and what ends it sooner.
        // A hint that an earlier one replaces mid-pause no longer speaks for the game while it fades.
        ClearPausedNote();
        pausingHint = hint is not null && pauses ? hint : null;
        (pausingInput, pauseSecondsShown) = (inputType, 0);
        CountDownPause();
    }

    /// <summary>
    /// Whether this encounter is the first of a new probe in a lesson whose one pass is the whole try. The hint to brake
    /// there stops play; coming on some tries and not others, it would throw out a player who times the brake by the
    /// rhythm of the last try.
    /// </summary>
    private bool IsFirstPassOfItsProbe()
    {
        if (currentTutorial != ExplainableFeature.Orbit || engagedProbe is not { } probe || probe == taughtProbe)
        {
            return false;
        }

        taughtProbe = probe;
        return true;
    }

    /// <summary>Resuming from the pause menu resumes play, so it ends the coach's hold as a click would.</summary>
    private void OnIsPausedChanged(bool value)
    {
        if (!value && pausingHint is not null)
        {
            Unpause();
        }
    }

    /// <summary>Tells how many whole real seconds of the hold are left, never fewer than one while it lasts.</summary>
    private void CountDownPause()
    {
        if (pausingHint is null || !pausingHint.IsAlive)
        {
            return;
        }

        var left = Math.Max(1, (int)Math.Ceiling(holdTime - (Time.RealNow - lastStateChange)));
        if (left != pauseSecondsShown)
        {
            pauseSecondsShown = left;
            pausingHint.Note = string.Format(
                Localization.Numbers, Localization.Translate(PausedNoteTerm(pausingInput)), left);
        }
    }

    private void ClearPausedNote()
    {
        if (pausingHint is not null && pausingHint.IsAlive)
        {
            pausingHint.Note = "";
        }

        pausingHint = null;
    }

    /// <summary>A tap or a click ends the pause sooner; on a gamepad only the hold does.</summary>
    private static string PausedNoteTerm(InputType inputType) => inputType switch
    {
        InputType.Gamepad => "Tutorial/Paused/Gamepad",
        InputType.Touch => "Tutorial/Paused/Touch",
        _ => "Tutorial/Paused/Mouse",
    };

    private TextPopup? TryShowHint(TutorialState value, InputType inputType)
    {
        if (!tutorialDataset.TryGetContent(currentTutorial, value, inputType, out var term))
        {
            return null;
        }

        var text = Localization.Translate(term);
        if (currentTutorial == ExplainableFeature.Scan && value == TutorialState.Success)
        {
            text = string.Format(text, ColorOf(Medal.Bronze), ColorOf(Medal.Silver), ColorOf(Medal.Gold));
        }

        if (inputType != InputType.None)
        {
            text = text.FormatInputTags(inputType);
        }

        var popup = overlayEffectManager.SpawnTextPopup(text, OverlayEffectManager.TextType.MultiLine, true, 0f);
        if (popup.styleCard is { } card && inputGraphicDictionary.TryGet(inputType, out var glyphs))
        {
            card.TextItems[0].SpriteSheet = glyphs;
        }

        return popup;

        string ColorOf(Medal medal) => resourceDictionary.medalColors[medal].ToHexRgb();
    }

    private IEnumerator<Wait> ExecuteRoutine()
    {
        yield return Wait.RealSeconds(holdTime);
        yield return Wait.While(() => isPaused.Value);
        Unpause();
    }

    private void OnClick(Vector2 position, InputType sender) => Unpause();

    /// <summary>Ends a hold. The hint at the end of a level stays on screen.</summary>
    private void Unpause()
    {
        if (IsTimed(state.Value) || PausesPlay(state.Value))
        {
            TimeHelper.Paused = false;
        }

        ClearPausedNote();

        if (IsTimed(state.Value) || state.Value == TutorialState.EngagingTarget)
        {
            overlayEffectManager.DismissTextPopups(alerts: false);
        }

        routineHandle?.Stop();
        routineHandle = null;
    }

    public sealed class ObservableTutorialState(TutorialState value = default) : ObservableEnum<TutorialState>(value);
}
