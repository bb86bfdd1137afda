namespace Apsis.Game;

/// <summary>Has an idle character fidget now and then.</summary>
public sealed class CharacterAnimator : Component
{
    public required Animator animator;
    public List<WeightedValue<int>> allowedIdles = [];

    /// <summary>Game seconds between two idles.</summary>
    public required Range delay;

    /// <summary>The idle being played; 0 for none.</summary>
    public int index;

    protected override void HandleStart() => Run(IdleRoutine());

    private IEnumerator<Wait> IdleRoutine()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(delay.Random);
            Request(allowedIdles.GetRandom(remove: false));
            yield return Wait.Seconds(animator.GetState(animator.GetLayerIndex("Idle")).Length);
            Request(0);
        }
    }

    private void Request(int idle)
    {
        index = idle;
        animator.SetInt("Animation", idle);
    }
}
