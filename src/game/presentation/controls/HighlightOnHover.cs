namespace Apsis.Game;

/// <summary>Turns pointer hover, or the choice of the gamepad navigation, into a highlight.</summary>
public sealed class HighlightOnHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public readonly Bool isHighlighted = new();

    /// <summary>The control that must be usable to light up; the one on the same object unless set.</summary>
    public Selectable? uiElement;

    public Action? onPointerEnter;
    public Action? onPointerExit;
    public bool respondToMouseEvents = true;

    private bool CanHighlight =>
        uiElement is { IsInteractable: true }
        && (ApplicationHelpers.IsDesktopPlatform || InputHelper.HasGamepadAttached);

    /// <param name="checkState">Light up only if the control is usable. Clearing always works.</param>
    public void Set(bool highlighted, bool checkState)
    {
        if (!highlighted)
        {
            onPointerExit?.Invoke();
        }
        else if (!checkState || CanHighlight)
        {
            onPointerEnter?.Invoke();
        }
    }

    public void HandlePointerEnter(PointerEvent pointer)
    {
        if (respondToMouseEvents)
        {
            Set(true, checkState: true);
        }
    }

    public void HandlePointerExit(PointerEvent pointer)
    {
        if (respondToMouseEvents)
        {
            Set(false, checkState: true);
        }
    }

    protected override void HandleCreate() => uiElement ??= Get<Selectable>();

    protected override void HandleEnable()
    {
        onPointerEnter += Highlight;
        onPointerExit += ClearHighlight;
    }

    protected override void HandleDisable()
    {
        onPointerExit?.Invoke();
        onPointerEnter -= Highlight;
        onPointerExit -= ClearHighlight;
    }

    private void Highlight() => isHighlighted.Value = true;

    private void ClearHighlight() => isHighlighted.Value = false;
}
