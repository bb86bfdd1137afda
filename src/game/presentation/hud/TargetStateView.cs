/*
 * Listens to the count of completed targets while enabled and redraws on each change; the count
 * only signals that something changed, so whether an icon is lit is looked up per target in the
 * completed collection, not worked out from the number.
 */
namespace Apsis.Game;

/// <summary>One icon for each target of the level, lit once it is completed.</summary>
public sealed class TargetStateView : IconStateView<Target>
{
    protected override IEnumerable<Target> Items => gameStateManager.targets;

    protected override void HandleEnable() =>
        gameStateManager.completedTargets.OnValueChanged += OnCompletedTargetsChanged;

    protected override void HandleDisable() =>
        gameStateManager.completedTargets.OnValueChanged -= OnCompletedTargetsChanged;

    protected override void Dress(Button icon, Target target) =>
        icon.Require<Image>().Sprite = spriteDictionary.bodySprites[target.Body.bodyType];

    protected override bool IsLit(Target target) => gameStateManager.completedTargets.Contains(target);

    private void OnCompletedTargetsChanged(int count) => Refresh();
}
