/*
 * Wraps a panel, its sounds and a fade into one page, which the owner fills through Showing and
 * then drives with Open and Close.
 */
namespace Apsis.Content;

/// <summary>A small panel that fades in over a screen, and that going back dismisses.</summary>
internal sealed class Dialog
{
    private readonly SceneObject panel = Panel("Panel");
    private readonly AudioSource sound = new();
    private readonly ActivableTransition transition;

    public Dialog(string name, float scrimOpacity) =>
        Root = Page(name, sound, Scrim(scrimOpacity), SafePage("Screen", BackButton(Close), panel))
            .Fading(out transition);

    public Action? OnOpen { get; init; }

    public Action? OnClose { get; init; }

    public SceneObject Root { get; }

    public Dialog Showing(params ReadOnlySpan<Entity?> parts)
    {
        panel.With(parts);
        return this;
    }

    public void Open()
    {
        transition.Activate();
        sound.PlayOneShot(Sounds.PanelOpen);
        OnOpen?.Invoke();
    }

    /// <summary>
    /// The sound's source sits inside Root, so it plays before the page is deactivated, just as
    /// Open activates first. OnClose is called straight away, without waiting for the fade.
    /// </summary>
    public void Close()
    {
        sound.PlayOneShot(Sounds.PanelClose);
        transition.Deactivate();
        OnClose?.Invoke();
    }
}
