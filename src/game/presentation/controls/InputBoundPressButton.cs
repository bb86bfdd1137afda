namespace Apsis.Game;

/// <summary>Presses, clicks and releases the <see cref="Game.PressButton"/> on the same object.</summary>
public abstract class InputBoundPressButton : InputBoundControl
{
    /// <summary>Act only while nothing covers the button.</summary>
    public bool validateSortOrder;

    public PressButton PressButton => field ??= Require<PressButton>();

    protected override Selectable Control => PressButton;

    protected bool IsReachable => !validateSortOrder || this.ValidateSortOrder();

    protected override bool TryPress()
    {
        if (!IsReachable)
        {
            return false;
        }

        PressButton.Press(ignoreState: true);
        return true;
    }

    protected override void Release(bool isClick)
    {
        if (isClick && IsReachable)
        {
            PressButton.Click();
        }

        PressButton.Release(ignoreState: true);
    }
}
