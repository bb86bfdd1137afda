namespace Apsis.Framework;

/// <summary>Any object that lingers for a while after it is dismissed.</summary>
public sealed class GeneralSubsystemManager : SubsystemManager
{
    public float delay = 0.5f;

    public override void Initiate() => SceneObject.SetActive(true);

    public override void Dismiss()
    {
        if (BeginDismissal(detach: true))
        {
            Run(DeactivateRoutine());
        }
    }

    private IEnumerator<Wait> DeactivateRoutine()
    {
        yield return Wait.Seconds(delay);
        End();
    }
}
