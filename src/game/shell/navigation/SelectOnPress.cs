namespace Apsis.Game;

/// <summary>Shows a button as selected while it is held. Wire its two calls to the press and the release.</summary>
public sealed class SelectOnPress : Component
{
    public required MultiStateButton multiStateButton;

    public void OnPress() => multiStateButton.buttonState.Value = PressButtonState.Selected;

    public void OnRelease()
    {
        if (multiStateButton.buttonState.Value == PressButtonState.Selected)
        {
            multiStateButton.buttonState.Value = PressButtonState.Enabled;
        }
    }
}
