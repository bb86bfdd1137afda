namespace Apsis.Platform;

/// <summary>Lets only one of its toggles be on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The running toggles of the group, in the order in which they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Add(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOffAllBut(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool DependsOn(Toggle toggle) =>
        !AllowSwitchOff && !toggles.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in toggles.FindAll(other => other != chosen))
        {
            toggle.IsOn = false;
        }
    }
}
