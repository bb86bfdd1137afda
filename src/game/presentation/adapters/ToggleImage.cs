namespace Apsis.Game;

/// <summary>Shows another sprite on an image while a flag is set.</summary>
public sealed class ToggleImage : BindableBehaviour
{
    public readonly Bool value = new();

    public required Image image;
    public required Sprite overrideSprite;

    private void OnValueChanged(bool isOn) => image.OverrideSprite = isOn ? overrideSprite : null;
}
