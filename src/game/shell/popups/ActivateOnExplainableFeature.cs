namespace Apsis.Game;

/// <summary>Opens something as its scene starts, for as long as a feature has not been explained.</summary>
public sealed class ActivateOnExplainableFeature : Component
{
    public required Activable target;
    public ExplainableFeature explainableFeature;

    /// <summary>Scaled seconds.</summary>
    public float delay;

    public bool markExplainedOnActivation;

    protected override void HandleStart()
    {
        if (!State.HasExplainedFeature(explainableFeature))
        {
            Run(Activate());
        }
    }

    private IEnumerator<Wait> Activate()
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        target.Activate();
        if (markExplainedOnActivation)
        {
            State.MarkFeatureExplained(explainableFeature);
        }
    }
}
