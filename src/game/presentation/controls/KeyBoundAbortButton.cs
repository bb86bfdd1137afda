namespace Apsis.Game;

/// <summary>
/// Works the <see cref="Game.AbortButton"/> on the same object with a key, as a gamepad does: a hold of a second or a
/// second press aborts, and a single tap does not.
/// </summary>
public sealed class KeyBoundAbortButton : InputBoundControl
{
    public Key key;

    /// <summary>Whether the present press reached the button, so that only its own release lets go of it.</summary>
    private bool isHolding;

    public AbortButton AbortButton => field ??= Require<AbortButton>();

    protected override Selectable Control => AbortButton.PressButton;

    protected override bool IsInputHeld => Input.IsPressed(key);

    protected override bool TryPress()
    {
        // Nothing that covers the button may be reached through it.
        isHolding = this.ValidateSortOrder();
        if (isHolding)
        {
            AbortButton.Press();
        }

        return isHolding;
    }

    protected override void Release(bool isClick)
    {
        if (isHolding)
        {
            isHolding = false;
            AbortButton.Release();
        }
    }
}
