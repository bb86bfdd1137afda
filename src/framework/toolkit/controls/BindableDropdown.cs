/*
 * Keeps index in step with a Dropdown: a choice made in the list sets index, and OnIndexChanged
 * writes an index back and refreshes the caption. HandleFrame copies the list's visibility into
 * isOpen, so Open and Close go by the last copied value, and the flag follows them only at a later
 * HandleFrame.
 */
namespace Apsis.Framework;

/// <summary>The choice of its dropdown, and whether the list is shown, as observables.</summary>
public sealed class BindableDropdown : BindableBehaviour
{
    public Int index = new();
    public Bool isOpen = new();

    public int Count => Dropdown.Options.Count;

    private Dropdown Dropdown => field ??= Require<Dropdown>();

    public void Open()
    {
        if (!isOpen.Value)
        {
            Dropdown.Show();
        }
    }

    public void Close()
    {
        if (isOpen.Value)
        {
            Dropdown.Hide();
        }
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        Dropdown.onValueChanged += OnChosen;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        Dropdown.onValueChanged -= OnChosen;
    }

    protected override void HandleFrame() => isOpen.Value = Dropdown.IsOpen;

    private void OnChosen(int value) => index.Value = value;

    private void OnIndexChanged(int value)
    {
        Dropdown.Value = value;
        Dropdown.RefreshCaption();
    }
}
