namespace Apsis.Game;

/// <summary>Works a press button with a key, or with any of its twins, such as the Shift on the other side.</summary>
public sealed class KeyBoundPressButton : InputBoundPressButton, IKeyShortcut
{
    public Key key;

    /// <summary>Keys that do the same as <see cref="key"/>; the hint shows only that one.</summary>
    public Key[] twins = [];

    /// <summary>
    /// Real seconds after the button shows during which its key is left alone, and a key still held from then until it
    /// is let go: a press that came before the button could be read was meant for what was there before.
    /// </summary>
    public float deafFor;

    private double shownAt;
    private bool isHeldFromBefore;

    protected override bool IsInputHeld => Input.IsPressed(key) || Array.Exists(twins, Input.IsPressed);

    protected override bool TakesInput =>
        base.TakesInput && !isHeldFromBefore && Time.RealNow - shownAt >= deafFor;

    protected override void HandleEnable()
    {
        shownAt = Time.RealNow;
        isHeldFromBefore = deafFor > 0f && IsInputHeld;
        base.HandleEnable();
    }

    protected override void HandleFrame()
    {
        isHeldFromBefore = IsInputHeld && (isHeldFromBefore || Time.RealNow - shownAt < deafFor);
        base.HandleFrame();
    }

    public bool Takes(Key key) => (key == this.key || Array.IndexOf(twins, key) >= 0)
        && IsActiveAndEnabled && PressButton.Interactable && IsReachable;
}
