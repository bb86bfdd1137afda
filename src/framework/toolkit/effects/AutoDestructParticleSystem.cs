namespace Apsis.Framework;

/// <summary>Cleans up its object when the last of its particles, and of its children's, has died.</summary>
public sealed class AutoDestructParticleSystem : AutoDestructEffect
{
    protected override bool IsPlaying() => Require<ParticleSystem>().IsBusy;
}
