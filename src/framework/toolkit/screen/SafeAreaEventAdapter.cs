/*
 * Subscribes to SafeAreaEvent while enabled and passes each one to Raise, whose timing
 * applyChanges sets; enabling alone raises nothing.
 */
namespace Apsis.Framework;

/// <summary>Raises wired calls when the safe area changes.</summary>
public sealed class SafeAreaEventAdapter : DeferringEventAdapter
{
    public void ApplySafeArea() => Raise();

    protected override void HandleEnable() => GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);

    protected override void HandleDisable() =>
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);
}
