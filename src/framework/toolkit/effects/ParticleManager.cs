namespace Apsis.Framework;

/// <summary>One particle system, perhaps with a sound, that runs out when dismissed.</summary>
[Obsolete("Use ParticleSystemManager.")]
public sealed class ParticleManager : Component
{
    private bool isDismissed;

    public void Dismiss()
    {
        if (isDismissed)
        {
            return;
        }

        isDismissed = true;
        var particleSystem = Require<ParticleSystem>();
        particleSystem.EmissionEnabled = false;
        Get<AudioSource>()?.Stop();
        SubsystemManager.Detach(Transform);
        SceneObject.Destroy(particleSystem.StartLifetime.Max);
    }
}
