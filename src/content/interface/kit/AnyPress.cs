namespace Apsis.Content;

/// <summary>Calls back for any key, gamepad button, click or tap. Its element must take the pointers.</summary>
public sealed class AnyPress : Component, IPointerDownHandler
{
    public required Action onPress;

    public void HandlePointerDown(PointerEvent pointer)
    {
        // The mouse's buttons count among the keys.
        if (!pointer.IsMouse)
        {
            onPress();
        }
    }

    protected override void HandleFrame()
    {
        if (Input.AnyWasPressed || Input.Gamepad is { AnyWasPressed: true })
        {
            onPress();
        }
    }
}
