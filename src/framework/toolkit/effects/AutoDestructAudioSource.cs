namespace Apsis.Framework;

/// <summary>Cleans up its object when its sound has finished.</summary>
public sealed class AutoDestructAudioSource : AutoDestructEffect
{
    protected override bool IsPlaying() => Require<AudioSource>().IsPlaying;
}
