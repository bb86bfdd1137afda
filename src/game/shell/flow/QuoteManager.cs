namespace Apsis.Game;

/// <summary>Shows a quote while the next scene loads, for a fixed time or until the player moves on.</summary>
public sealed class QuoteManager : Component
{
    /// <summary>Real seconds for the card and the music to fade.</summary>
    private const float FadeTime = 1.1666667f;

    public required QuoteDataset quoteDataset;
    public required CanvasScaler canvasScaler;

    /// <summary>Its text items are the quote and its author.</summary>
    public required PopupCard styleCard;

    public required Typewriter advanceInstructionTextPlayer;
    public SceneObject advanceButton = null!;

    /// <summary>The share of the screen that the card takes.</summary>
    public float graphicScale = 1f;

    public required AudioSource audioSource;
    public required TweenAudioVolume tweenAudioVolume;
    public required string sceneToLoad;

    /// <summary>Seconds into the music at which it starts.</summary>
    public float audioSkipTime;

    /// <summary>Real seconds for which the quote stays when the player is not waited for.</summary>
    public float holdTime = 3f;

    /// <summary>Shows the quote at <see cref="overrideIndex"/>, if there is one.</summary>
    public bool debug;

    public int overrideIndex = -1;

    private bool advance;
    private Vector2 dimensions;

    private PopupCardState CurrentAnimatorState => styleCard.State;

    public void Advance() => advance = true;

    protected override void HandleEnable()
    {
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);
        InputHelper.Watch(OnInputTypeChanged);
    }

    protected override void HandleDisable()
    {
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);
        InputHelper.Unwatch(OnInputTypeChanged);
    }

    protected override void HandleStart()
    {
        dimensions = styleCard.RectTransform.Size;
        Show(debug && quoteDataset.quotes.TryGet(overrideIndex, out var chosen) ? chosen : quoteDataset.GetRandom());
    }

    private void Show(Quote quote)
    {
        ApplySafeArea();
        styleCard.SceneObject.SetActive(false);
        (styleCard.TextItems[0].Text, styleCard.TextItems[1].Text) = (quote.content, quote.author);
        styleCard.SceneObject.SetActive(true);
        Run(WaitForAnimationRoutine());
    }

    private void ApplySafeArea()
    {
        if (dimensions == Vector2.Zero)
        {
            return;
        }

        var fit = graphicScale * Screen.Size / (dimensions * canvasScaler.Scale);
        styleCard.Scale = MathF.Min(fit.X, fit.Y);
        styleCard.Transform.LocalScale = new Vector3(styleCard.Scale);
    }

    private void OnInputTypeChanged(InputType types)
    {
        var hasButtons = types.HasFlag(InputType.Gamepad);
        var term = hasButtons ? "Menu/Transition/PressAnyButton" : "Menu/Transition/PressAnywhere";
        if (LocalizationHelpers.TryTranslate(term, out var text))
        {
            advanceInstructionTextPlayer.Label.Text = text;
        }
    }

    private IEnumerator<Wait> WaitForAnimationRoutine()
    {
        audioSource.PlaybackTime = audioSkipTime;
        audioSource.Play();
        yield return Wait.While(() => CurrentAnimatorState == PopupCardState.In && styleCard.NormalizedTime < 1f);

        var (load, startTime) = (SceneLoader.LoadInBackground(sceneToLoad), Time.RealNow);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);

        if (State.GetSetting(ToggleSetting.WaitForUserInput, defaultValue: false))
        {
            advanceInstructionTextPlayer.SceneObject.SetActive(true);
            advanceButton.SetActive(true);
            yield return Wait.Until(() => advance);
            advanceInstructionTextPlayer.Disappear();
        }
        else
        {
            yield return Wait.Until(() => Time.RealNow > startTime + holdTime);
        }

        styleCard.Hold = false;
        tweenAudioVolume.TweenTo(0f, resetToBeginning: true, TweenBase.Direction.Forward);
        yield return Wait.RealSeconds(FadeTime);
        load.AllowActivation = true;
    }
}
