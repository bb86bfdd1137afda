namespace Apsis.Platform;

/// <summary>One row of a dropdown's open list.</summary>
public sealed class DropdownItem : Toggle
{
    public required Label Label { get; init; }

    /// <summary>Switched off for an option that has no icon.</summary>
    public Image? Icon { get; init; }

    /// <summary>The highlight follows the mouse, so that only one row is ever lit.</summary>
    public override void HandlePointerEnter(PointerEvent pointer) => Select();
}
