namespace Apsis.Framework;

/// <summary>A toggle group that can be queried, set as a whole and stepped through.</summary>
public sealed class ToggleGroupExtended : ToggleGroup
{
    public IEnumerable<Toggle> ActiveToggles => Toggles.Where(static toggle => toggle.SceneObject.ActiveSelf);

    public IEnumerable<Toggle> InteractableToggles => Toggles.Where(static toggle => toggle.Interactable);

    public IEnumerable<Toggle> OnToggles => Toggles.Where(static toggle => toggle.IsOn);

    public void SetTogglesActive(bool active) => ForEach(toggle => toggle.SceneObject.SetActive(active));

    public void SetTogglesInteractable(bool interactable) => ForEach(toggle => toggle.Interactable = interactable);

    public void SetTogglesOn(bool isOn) => ForEach(toggle => toggle.IsOn = isOn);

    /// <summary>
    /// Steps through the usable toggles in sibling order, wrapping round. With none on, it enters from an end.
    /// </summary>
    public void SelectNextToggle(int increment)
    {
        var candidates = ActiveToggles
            .Where(static toggle => toggle.Interactable)
            .OrderBy(static toggle => toggle.Transform.SiblingIndex)
            .ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        var current = candidates.FindIndex(static toggle => toggle.IsOn);
        var next = current < 0 && increment < 0 ? increment : current + increment;
        candidates[Helpers.Mod(next, candidates.Count)].IsOn = true;
    }

    /// <summary>Works on a copy, since a toggle that is deactivated leaves the group.</summary>
    private void ForEach(Action<Toggle> action) => Toggles.ToList().ForEach(action);
}
