namespace Apsis.Platform;

/// <summary>
/// The enabled components that override one recurring hook, in the order of their creation. Hooks may change the list
/// while it runs: a component that leaves is skipped, and one that joins waits for the next run.
/// </summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];
    private readonly int bit = 1 << (int)hook;

    public void Add(Component component)
    {
        if ((component.listedHooks & bit) == 0)
        {
            component.listedHooks |= bit;
            joining.Add(component);
        }
    }

    public void Run()
    {
        Admit();
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsActiveAndEnabled)
            {
                component.listedHooks &= ~bit;
                continue;
            }

            members[kept++] = component;
            if (component.HasStarted)
            {
                component.Call(hook);
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    public void Clear()
    {
        members.Clear();
        joining.Clear();
    }

    private void Admit()
    {
        foreach (var component in joining)
        {
            var index = members.Count;
            while (index > 0 && members[index - 1].CreationOrder > component.CreationOrder)
            {
                index--;
            }

            members.Insert(index, component);
        }

        joining.Clear();
    }
}
