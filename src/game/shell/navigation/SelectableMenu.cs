namespace Apsis.Game;

/// <summary>A list of items, of which the one at the index is highlighted.</summary>
public sealed class SelectableMenu : BindableExtendedBehaviour
{
    /// <summary>-1 for no item, or for the header above them.</summary>
    public readonly Int index = new(-1);

    /// <summary>The indices need not be contiguous.</summary>
    public Dictionary<int, HighlightOnHover> menuItems = [];

    public HighlightOnHover? Selected => menuItems.GetValueOrDefault(index.Value);

    private IEnumerable<int> ShownIndices => menuItems.Keys.Where(key => menuItems[key].SceneObject.IsActive);

    public void MoveLeft() => index.Value = ShownIndices.Where(key => key < index.Value).DefaultIfEmpty(index).Max();

    public void MoveRight() => index.Value = ShownIndices.Where(key => key > index.Value).DefaultIfEmpty(index).Min();

    public void Reset() => index.Value = -1;

    public void DeselectAll()
    {
        foreach (var item in menuItems.Values)
        {
            item.Set(false, checkState: true);
        }
    }

    /// <summary>An item that was enabled after the menu could not light up then.</summary>
    protected override void HandleStart() => index.Invoke();

    private void OnIndexChanged(int value)
    {
        foreach (var (key, item) in menuItems)
        {
            item.Set(key == value, checkState: key == value);
        }
    }
}
