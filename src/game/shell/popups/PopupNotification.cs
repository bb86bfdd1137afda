namespace Apsis.Game;

/// <summary>Fills a popup card and plays it.</summary>
public sealed class PopupNotification : Component
{
    public required PopupCard popup;

    /// <summary>Closes an interactive popup.</summary>
    public required SceneObject button;

    public Action? OnFinished;

    /// <param name="messages">A line for each of the card's text items; the last takes all that remain.</param>
    /// <param name="interactable">Whether the card stays until it is closed.</param>
    public void Show(IEnumerable<string> messages, bool interactable)
    {
        var (lines, items) = (messages.ToList(), popup.TextItems);
        foreach (var (place, item) in items.Index())
        {
            var share = lines.Skip(place).Take(item == items[^1] ? lines.Count : 1);
            item.Text = string.Join('\n', share).ToUpperInvariant();
        }

        button.SetActive(interactable);
        popup.Hold = interactable;
        popup.Play();
    }

    protected override void HandleEnable() => popup.onDisabled += OnPopupFinished;

    protected override void HandleDisable() => popup.onDisabled -= OnPopupFinished;

    private void OnPopupFinished() => OnFinished?.Invoke();
}
