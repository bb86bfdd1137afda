namespace Apsis.Content;

/// <summary>A small panel that fades in over a screen, and that going back dismisses.</summary>
internal sealed class Dialog
{
    private readonly SceneObject panel = Panel("Panel").Colored(Theme.Surface.WithAlpha(1f));
    private readonly ActivableTransition transition;
    private readonly Action? onClose;

    public Dialog(string name, Action? onClose = null, float scrimOpacity = 0.9f)
    {
        this.onClose = onClose;
        Root = Page(name, Scrim(scrimOpacity), SafePage("Screen", BackButton(Close), panel)).Fading(out transition);
    }

    public SceneObject Root { get; }

    public Dialog Showing(params ReadOnlySpan<Entity?> parts)
    {
        panel.With(parts);
        return this;
    }

    public void Open() => transition.Activate();

    public void Close()
    {
        transition.Deactivate();
        onClose?.Invoke();
    }
}
