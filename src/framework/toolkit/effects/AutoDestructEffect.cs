namespace Apsis.Framework;

/// <summary>Cleans up its object once the effect on it has begun and then run out.</summary>
public abstract class AutoDestructEffect : Component
{
    public EffectCleanupType cleanup = EffectCleanupType.Destroy;

    public enum EffectCleanupType
    {
        None = 0,
        Disable = 1,
        Destroy = 2,
    }

    protected abstract bool IsPlaying();

    protected override void HandleEnable() => Run(CleanUpRoutine());

    private IEnumerator<Wait> CleanUpRoutine()
    {
        // Checked at once as well, since a short effect may be over by the next frame.
        if (!IsPlaying())
        {
            yield return Wait.Until(IsPlaying);
        }

        yield return Wait.While(IsPlaying);

        if (cleanup == EffectCleanupType.Destroy)
        {
            SceneObject.Destroy();
        }
        else if (cleanup == EffectCleanupType.Disable)
        {
            SceneObject.SetActive(false);
        }
    }
}
