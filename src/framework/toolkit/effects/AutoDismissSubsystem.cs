namespace Apsis.Framework;

/// <summary>Dismisses an effect a fixed scaled time after start.</summary>
public sealed class AutoDismissSubsystem : Component
{
    /// <summary>The one on the same object unless another is given.</summary>
    public SubsystemManager? subsystemManager;

    public float delay = 1f;

    protected override void HandleStart() => Run(DismissRoutine(subsystemManager ?? Require<SubsystemManager>()));

    private IEnumerator<Wait> DismissRoutine(SubsystemManager effect)
    {
        yield return Wait.Seconds(delay);
        effect.Dismiss();
    }
}
