/*
 * Supplies the base class with the probes, their look and the test for a lit icon. The base builds
 * the row once from the probes remaining at that time, so a later launch dims an icon but does not
 * remove it.
 */
namespace Apsis.Game;

/// <summary>One icon for each probe of the level, dimmed once it is launched.</summary>
public sealed class ProbeStateView : IconStateView<ProbeDefinition>
{
    protected override IEnumerable<ProbeDefinition> Items => gameStateManager.remainingProbes;

    /// <summary>
    /// A change that comes before the row is built finds no icons to refresh; the build ends with a
    /// refresh of its own.
    /// </summary>
    protected override void HandleEnable() =>
        gameStateManager.remainingProbes.OnValueChanged += OnRemainingProbesChanged;

    protected override void HandleDisable() =>
        gameStateManager.remainingProbes.OnValueChanged -= OnRemainingProbesChanged;

    protected override void Dress(Button icon, ProbeDefinition probe)
    {
        var image = icon.Require<Image>();
        image.Sprite = spriteDictionary.probeSprites[probe.probeType];
        if (probe.isBonus)
        {
            image.Color = Colors.ComputerText;
        }

        // The template keeps the mark of an unlimited probe inactive.
        if (probe.infinite)
        {
            foreach (var mark in icon.GetAllInChildren<Image>(includeInactive: true))
            {
                mark.SceneObject.SetActive(true);
            }
        }
    }

    protected override bool IsLit(ProbeDefinition probe) => gameStateManager.remainingProbes.Contains(probe);

    /// <summary>
    /// The count does not tell which probe went, so all icons are tested again.
    /// </summary>
    private void OnRemainingProbesChanged(int count) => Refresh();
}
