namespace Apsis.Game;

/// <summary>
/// Works the <see cref="Game.AbortButton"/> on the same object with a key, as a gamepad does: a hold of a second or a
/// second press aborts, and a single tap does not. Like the gamepad's, the key's presses reach the abort control while
/// its button is not shown yet, as during a lift-off before the probe leaves its rocket: a first press there and a
/// second once the probe is out make a double press, and a hold that began there aborts when its second is up.
/// </summary>
public sealed class KeyBoundAbortButton : InputBoundControl
{
    public Key key;

    /// <summary>Whether the present press reached the button, so that only its own release lets go of it.</summary>
    private bool isHolding;

    public AbortButton AbortButton => field ??= Require<AbortButton>();

    protected override Selectable Control => AbortButton.PressButton;

    protected override bool IsInputHeld => Input.IsPressed(key);

    /// <summary>The abort control itself acts only on a probe that its button is shown for.</summary>
    protected override bool TakesInput => true;

    protected override bool TryPress()
    {
        // Nothing that covers the shown button may be reached through it.
        isHolding = !Control.Interactable || this.ValidateSortOrder();
        if (isHolding)
        {
            AbortButton.Press(Input.KeyChangedAt(key));
        }

        return isHolding;
    }

    protected override void Release(bool isClick)
    {
        if (isHolding)
        {
            isHolding = false;
            AbortButton.Release(Input.KeyChangedAt(key));
        }
    }
}
