namespace Apsis.Game;

/// <summary>A component that fits something to the screen when enabled and whenever the safe area changes.</summary>
public abstract class SafeAreaListener : Component
{
    protected override void HandleEnable()
    {
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);
        ApplySafeArea();
    }

    protected override void HandleDisable() =>
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);

    protected abstract void ApplySafeArea();
}
