namespace Apsis.Game;

/// <summary>A text on the HUD, carried by a card, a typewriter or both, that cleans up after it has gone.</summary>
public sealed class TextPopup : Component
{
    public required OverlayEffectManager overlayEffectManager;
    public PopupCard? styleCard;
    public BindableTextPlayer? bindableTextPlayer;
    public bool destroyOnFinish = true;

    /// <summary>A small line under the text, shown only while it has words.</summary>
    public Label? note;

    /// <summary>Set by the manager that shows it.</summary>
    public OverlayEffectManager.TextType type;

    /// <summary>Whether it asks for an action within a moment, and so must stay whole where it is. Set by the manager.</summary>
    public bool IsCall { get; set; }

    /// <summary>Real seconds for which a popup waits at most for those it replaces to leave.</summary>
    private const float LongestWait = 1f;

    /// <summary>The words that it shows once its place is clear.</summary>
    private string? waitingText;

    public string Text
    {
        get => waitingText ?? styleCard?.TextItems[0].Text
            ?? (bindableTextPlayer ?? throw new InvalidOperationException($"{Name} has nothing to hold a text"))
            .content.Value ?? "";
        set
        {
            waitingText = null;
            styleCard?.TextItems[0].Text = value;
            bindableTextPlayer?.content.Value = value;
        }
    }

    /// <summary>Whether it is a line that types and fades, which another at its place would be written over.</summary>
    public bool IsTyped => bindableTextPlayer is not null && styleCard is null;

    /// <summary>Empty hides the line.</summary>
    public string Note
    {
        get => note?.Text ?? "";
        set
        {
            if (note is not null)
            {
                note.Text = value;
                note.SceneObject.SetActive(value.Length > 0);
            }
        }
    }

    public Vector2 Position
    {
        get => RectTransform.AnchoredPosition;
        set => RectTransform.AnchoredPosition = value;
    }

    /// <summary>Whether it still waits for its place to clear, and so shows nothing yet.</summary>
    public bool IsWaiting => waitingText is not null || styleCard is { IsWaiting: true };

    /// <summary>Whether its words are yet to show whole: it waits for its place, or types in.</summary>
    public bool IsTypingIn => IsWaiting || bindableTextPlayer?.TextPlayer.IsTyping == true;

    /// <summary>Whether it has been dismissed and fades away.</summary>
    public bool IsLeaving => bindableTextPlayer?.TextPlayer.IsDisappearing == true;

    /// <summary>Whether any of its words are drawn.</summary>
    public bool IsShowing => styleCard?.IsShowing ?? bindableTextPlayer?.TextPlayer.IsShowing ?? false;

    /// <summary>
    /// Shows its text once those that it replaces have left its place, so that it crosses none: a typed line holds
    /// back its words, a card its entrance.
    /// </summary>
    public void ShowAfter(List<TextPopup> leaving, string text)
    {
        if (IsTyped)
        {
            waitingText = text;
        }
        else
        {
            Text = text;
            styleCard?.IsWaiting = true;
        }

        Run(ShowWhenClear(leaving));
    }

    /// <summary>One that has shown nothing yet leaves at once, and never shows its words.</summary>
    public void Dismiss()
    {
        if (IsWaiting)
        {
            waitingText = null;
            OnFinished();
            return;
        }

        styleCard?.Hold = false;
        bindableTextPlayer?.Dismiss();
    }

    /// <summary>Takes a typed line away at once; a card still closes by its own animation.</summary>
    public void Vanish()
    {
        if (IsTyped)
        {
            bindableTextPlayer!.Vanish();
        }
        else
        {
            Dismiss();
        }
    }

    /// <summary>Shows the whole of its text now, rather than type it in.</summary>
    public void Complete() => bindableTextPlayer?.Complete();

    protected override void HandleEnable()
    {
        styleCard?.onDisabled += OnFinished;
        bindableTextPlayer?.OnFinished += OnFinished;
    }

    protected override void HandleDisable()
    {
        styleCard?.onDisabled -= OnFinished;
        bindableTextPlayer?.OnFinished -= OnFinished;
    }

    private IEnumerator<Wait> ShowWhenClear(List<TextPopup> leaving)
    {
        var due = Time.RealNow + LongestWait;
        yield return Wait.Until(
            () => Time.RealNow > due || leaving.TrueForAll(line => !overlayEffectManager.Holds(line)));
        if (waitingText is { } text)
        {
            Text = text;
        }

        styleCard?.IsWaiting = false;
    }

    private void OnFinished()
    {
        overlayEffectManager.UnregisterTextPopup(this);
        if (destroyOnFinish)
        {
            SceneObject.Destroy();
        }
    }
}
