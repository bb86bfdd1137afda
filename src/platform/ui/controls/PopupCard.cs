namespace Apsis.Platform;

public enum PopupCardState
{
    In,
    Hold,
    Out,
    Finished,
}

/// <summary>
/// A card of texts that eases in whenever it is enabled, stays a while, eases out and deactivates itself.
/// </summary>
public sealed class PopupCard : Component
{
    /// <summary>Told whenever the card is disabled, by its own ending or otherwise.</summary>
    public Action? onDisabled;

    private CanvasGroup group = null!;
    private float elapsed;

    /// <summary>They appear one after the other.</summary>
    public List<Label> TextItems { get; init; } = [];

    /// <summary>Keeps the card up for as long as it is set.</summary>
    public bool Hold { get; set; }

    /// <summary>
    /// Keeps a card that has begun to play unseen at its beginning for as long as it is set: for a card that takes the
    /// place of another, which must have left before this one eases in over it.
    /// </summary>
    public bool IsWaiting { get; set; }

    /// <summary>Whether any of it is drawn.</summary>
    public bool IsShowing => State != PopupCardState.Finished && group.Alpha > 0f;

    /// <summary>In real seconds.</summary>
    public float InDuration { get; set; } = 0.45f;

    /// <summary>How long a card that was never held stays, in real seconds.</summary>
    public float StayDuration { get; set; } = 2.5f;

    /// <summary>In real seconds.</summary>
    public float OutDuration { get; set; } = 0.3f;

    /// <summary>The card's scale at rest.</summary>
    public float Scale { get; set; } = 1f;

    public PopupCardState State { get; private set; } = PopupCardState.Finished;

    /// <summary>The progress through the current state, which passes 1 while the card is held.</summary>
    public float NormalizedTime => State switch
    {
        PopupCardState.In => elapsed / InDuration,
        PopupCardState.Hold => elapsed / StayDuration,
        PopupCardState.Out => elapsed / OutDuration,
        _ => 1f,
    };

    /// <summary>A card that has been held leaves as soon as it is let go.</summary>
    private bool WasHeld { get; set; }

    /// <summary>Shows the card from its beginning.</summary>
    public void Play()
    {
        SceneObject.SetActive(true);
        (State, elapsed, WasHeld) = (PopupCardState.In, 0f, Hold);
        if (IsActiveAndEnabled)
        {
            Show();
        }
    }

    protected override void HandleCreate() => group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void HandleEnable() => Play();

    protected override void HandleDisable()
    {
        State = PopupCardState.Finished;
        onDisabled?.Invoke();
    }

    private protected override void HandleAnimation()
    {
        if (IsWaiting)
        {
            Show();
            return;
        }

        elapsed += Time.RealDelta;
        WasHeld |= Hold;
        if (State == PopupCardState.In && WasHeld && !Hold)
        {
            LeaveFromHere();
        }

        var isDone = State == PopupCardState.Hold ? !Hold && (WasHeld || NormalizedTime >= 1f) : NormalizedTime >= 1f;
        if (isDone && State != PopupCardState.Finished)
        {
            (State, elapsed) = (State + 1, 0f);
        }

        Show();
        if (State == PopupCardState.Finished)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Turns a card let go while it still eases in straight to its way out, from the alpha it has reached, rather than
    /// finish coming in first: one that takes its place waits for it to have gone.
    /// </summary>
    private void LeaveFromHere()
    {
        var alpha = Curve.EaseOut.Evaluate(Scalar.Clamp01(NormalizedTime));
        var (low, high) = (0f, 1f);
        for (var step = 0; step < 16; step++)
        {
            var middle = (low + high) / 2f;
            (low, high) = 1f - Scalar.SmoothStep(middle) > alpha ? (middle, high) : (low, middle);
        }

        (State, elapsed) = (PopupCardState.Out, low * OutDuration);
    }

    private void Show()
    {
        var entrance = State == PopupCardState.In ? NormalizedTime : 1f;
        var exit = State >= PopupCardState.Out ? NormalizedTime : 0f;
        group.Alpha = Curve.EaseOut.Evaluate(entrance) * (1f - Scalar.SmoothStep(exit));
        Transform.LocalScale = new Vector3(Scale * float.Lerp(0.96f, 1f, Curve.EaseOut.Evaluate(entrance)));
        for (var i = 0; i < TextItems.Count; i++)
        {
            var start = 0.6f * i / TextItems.Count;
            TextItems[i].Tint = Color.White.WithAlpha(Scalar.SmoothStep(Scalar.InverseLerp(start, 1f, entrance)));
        }
    }
}
