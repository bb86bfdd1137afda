namespace Apsis.Game;

/// <summary>A row with one icon for each item that the level starts with; lit icons are interactable.</summary>
public abstract class IconStateView<TItem> : Component
{
    public required Template template;
    public required GameStateManager gameStateManager;
    public required SpriteDictionary spriteDictionary;

    private readonly List<(TItem Item, Button Icon)> instances = [];

    protected abstract IEnumerable<TItem> Items { get; }

    protected override void HandleStart() => Run(BuildRoutine());

    protected abstract void Dress(Button icon, TItem item);

    protected abstract bool IsLit(TItem item);

    protected void Refresh()
    {
        foreach (var (item, icon) in instances)
        {
            icon.Interactable = IsLit(item);
        }
    }

    private IEnumerator<Wait> BuildRoutine()
    {
        // By then the level has been set up.
        yield return Wait.EndOfFrame;

        foreach (var item in Items)
        {
            var icon = Transform.InstantiateChild<Button>(template);
            Dress(icon, item);
            icon.SceneObject.SetActive(true);
            instances.Add((item, icon));
        }

        Refresh();
    }
}
