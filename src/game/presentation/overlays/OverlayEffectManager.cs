namespace Apsis.Game;

/// <summary>Shows badges that stick to a body on screen, and text popups at fixed places of the HUD.</summary>
public sealed class OverlayEffectManager : ExtendedBehaviour
{
    /// <summary>How far earlier popups move down for a new one, in canvas units.</summary>
    private const float StackingStep = 100f;

    public Dictionary<EffectType, Template> effectTemplates = [];
    public Dictionary<TextType, Template> textPopupTemplates = [];
    public required RectTransform instanceParent;
    public required RectTransform popupInstanceParent;

    private readonly List<TextPopup> activeTextPopups = [];

    public enum EffectType
    {
        OrbitPopup = 0,
        ScanPopup = 1,
        LandPopup = 2,
        PingPopup = 3,
        DivePopup = 4,
        TextFloat = 9,
        PictureInPicture = 10,
    }

    public enum TextType
    {
        SingleLine,
        MultiLine,
        Alert,
        Special,
    }

    /// <summary>Spawns an overlay without activating it.</summary>
    public T SpawnEffect<T>(EffectType type, Vector3 position, Quaternion rotation, bool preserveWorldPosition)
        where T : Component =>
        instanceParent.InstantiateChild<T>(effectTemplates[type], position, rotation, preserveWorldPosition);

    public SceneObject SpawnPopup(EffectType type, Body body)
    {
        var anchor = SpawnEffect<AnchorToBody>(type, Vector3.Zero, Quaternion.Identity, preserveWorldPosition: false);
        anchor.target = body;
        anchor.SceneObject.SetActive(true);
        return anchor.SceneObject;
    }

    public void SpawnFloatingTextPopup(Body body, string text) =>
        SpawnPopup(EffectType.TextFloat, body).Get<Label>()?.Text = text;

    /// <param name="dismissPreviousPopups">
    /// Replaces the earlier popups of its layer: an alert replaces alerts, any other popup replaces all but alerts, so
    /// that a hint does not wipe out the news of what has just happened.
    /// </param>
    /// <param name="autoDismissTime">Real seconds; 0 keeps the popup until it is dismissed.</param>
    public TextPopup SpawnTextPopup(
        string text, TextType type, bool dismissPreviousPopups = true, float autoDismissTime = 0f)
    {
        var popup = textPopupTemplates[type].Instantiate(popupInstanceParent).Require<TextPopup>();
        popup.type = type;

        // A popup waits at its place for those of its kind that it replaces to leave, rather than show across them.
        var leaving = dismissPreviousPopups ? activeTextPopups.FindAll(earlier => earlier.type == type) : [];
        if (leaving.Count == 0)
        {
            popup.Text = text;
        }

        popup.SceneObject.SetActive(true);
        if (dismissPreviousPopups)
        {
            DismissTextPopups(alerts: type == TextType.Alert);
        }
        else
        {
            activeTextPopups.ForEach(earlier => earlier.Position += Vector2.Down * StackingStep);
        }

        if (leaving.Count > 0)
        {
            popup.ShowAfter(leaving, text);
        }

        activeTextPopups.Add(popup);
        if (autoDismissTime > 0f)
        {
            Run(DismissTextPopupRoutine(popup, autoDismissTime));
        }

        return popup;
    }

    /// <summary>
    /// Shows an alert whole and at once, in place of the earlier alerts, which leave without a fade: for a line that
    /// asks for an action within a moment, which a fade and the typewriter would hold back for longer than it lasts.
    /// </summary>
    /// <param name="autoDismissTime">Real seconds; 0 keeps the popup until it is dismissed.</param>
    public TextPopup SpawnUrgentAlert(string text, float autoDismissTime)
    {
        foreach (var earlier in activeTextPopups.FindAll(static popup => popup.type == TextType.Alert))
        {
            earlier.Vanish();
        }

        var popup = SpawnTextPopup(text, TextType.Alert, dismissPreviousPopups: true, autoDismissTime);
        popup.IsCall = true;
        popup.Complete();
        return popup;
    }

    public void DismissTextPopups()
    {
        // A popup with nothing to fade out unregisters at once.
        foreach (var popup in activeTextPopups.ToArray())
        {
            popup.Dismiss();
        }
    }

    /// <param name="alerts">Dismisses the alerts, or else all the others.</param>
    public void DismissTextPopups(bool alerts)
    {
        foreach (var popup in activeTextPopups.ToArray())
        {
            if ((popup.type == TextType.Alert) == alerts)
            {
                popup.Dismiss();
            }
        }
    }

    /// <summary>
    /// Takes the alerts away at once, and gives the newest one's words, or null where none is showing: for a panel that
    /// shows them itself, over which a fading line would still show.
    /// </summary>
    public string? TakeAlert()
    {
        var alerts = activeTextPopups.FindAll(static popup => popup.type == TextType.Alert);
        var newest = alerts.LastOrDefault()?.Text;
        alerts.ForEach(static popup => popup.Vanish());
        return newest;
    }

    public void UnregisterTextPopup(TextPopup popup) => activeTextPopups.Remove(popup);

    /// <summary>Whether a popup is still shown, or on its way out.</summary>
    public bool Holds(TextPopup popup) => popup.IsAlive && activeTextPopups.Contains(popup);

    /// <summary>The hold counts from when the popup shows, so that waiting for its place takes none of it.</summary>
    private IEnumerator<Wait> DismissTextPopupRoutine(TextPopup popup, float holdTime)
    {
        yield return Wait.Until(() => !popup.IsAlive || !popup.IsWaiting);
        yield return Wait.RealSeconds(holdTime);
        if (popup.IsAlive && activeTextPopups.Contains(popup))
        {
            popup.Dismiss();
        }
    }
}
