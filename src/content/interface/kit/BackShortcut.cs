namespace Apsis.Content;

/// <summary>
/// Calls back when Escape or one of the gamepad's back buttons goes down while its element is uncovered.
/// </summary>
public sealed class BackShortcut : Component
{
    public required Action onBack;

    /// <summary>
    /// Real seconds after the element shows during which a press is left alone, as one made before it could be seen
    /// was meant for what was there before.
    /// </summary>
    public float deafFor;

    private double shownAt;

    protected override void HandleEnable() => shownAt = Time.RealNow;

    protected override void HandleFrame()
    {
        if (Time.RealNow - shownAt < deafFor)
        {
            return;
        }

        var wasPressed = Input.WasPressed(Key.Escape)
            || Input.Control(GamepadControl.Action2).WasPressed
            || Input.Control(GamepadControl.Back).WasPressed;
        if (wasPressed && this.ValidateSortOrder())
        {
            // At the end of the frame, so that what this press uncovers or opens does not take it as well.
            Run(GoBack());
        }
    }

    private IEnumerator<Wait> GoBack()
    {
        yield return Wait.EndOfFrame;
        onBack();
    }
}
