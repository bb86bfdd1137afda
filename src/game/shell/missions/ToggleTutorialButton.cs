/*
 * Turns the menu's tutorial state into the look and caption of a button, and a click into a
 * request to toggle that state. The button keeps no state of its own: the menu manager changes the
 * value, and the event brings the change back here.
 */
namespace Apsis.Game;

/// <summary>Lets the player ask for a finished lesson again. It is hidden for every other level.</summary>
public sealed class ToggleTutorialButton : Component
{
    public required MenuStateManager menuStateManager;
    public required MultiStateButton multiStateButton;
    public required Label label;
    public string tutorialCompleteKey = "tutorial complete";
    public string tutorialOverrideKey = "show tutorial";

    public void OnClick()
    {
        if (IsFinished(menuStateManager.tutorialState.Value))
        {
            menuStateManager.ToggleTutorialState();
        }
        else
        {
            Log.Warning("No tutorial state available, should not be able to click!");
        }
    }

    /// <summary>
    /// Applies the present state directly, for a caller that cannot wait for the next change.
    /// </summary>
    public void Refresh() => OnTutorialStateChanged(menuStateManager.tutorialState.Value);

    protected override void HandleEnable() => menuStateManager.tutorialState.OnValueChanged += OnTutorialStateChanged;

    protected override void HandleDisable() => menuStateManager.tutorialState.OnValueChanged -= OnTutorialStateChanged;

    private static bool IsFinished(TutorialCompletionState state) =>
        state is TutorialCompletionState.Complete or TutorialCompletionState.Override;

    private void OnTutorialStateChanged(TutorialCompletionState state)
    {
        multiStateButton.buttonState.Value = IsFinished(state) ? PressButtonState.Enabled : PressButtonState.Hidden;
        // Complete takes the first key and Override the second. Other states pick the second too,
        // but the test below stops them from using it.
        var term = state == TutorialCompletionState.Complete ? tutorialCompleteKey : tutorialOverrideKey;
        // Without a translation the label keeps the text it had.
        if (IsFinished(state) && LocalizationHelpers.TryTranslate(term, out var text))
        {
            label.Text = text.AsCaption(StringCase.Lower);
        }
    }
}
