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

    public string Text
    {
        get => styleCard?.TextItems[0].Text
            ?? (bindableTextPlayer ?? throw new InvalidOperationException($"{Name} has nothing to hold a text"))
            .content.Value ?? "";
        set
        {
            styleCard?.TextItems[0].Text = value;
            bindableTextPlayer?.content.Value = value;
        }
    }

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

    public void Dismiss()
    {
        styleCard?.Hold = false;
        bindableTextPlayer?.Dismiss();
    }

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

    private void OnFinished()
    {
        overlayEffectManager.UnregisterTextPopup(this);
        if (destroyOnFinish)
        {
            SceneObject.Destroy();
        }
    }
}
