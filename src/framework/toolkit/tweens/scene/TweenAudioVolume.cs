/*
 * Writes each interpolated value to the source's volume; TweenTo takes the volume at the time of
 * the call as from.
 */
namespace Apsis.Framework;

/// <summary>Fades a sound.</summary>
public sealed class TweenAudioVolume : TweenFloat
{
    public required AudioSource audioSource;

    protected override float Value
    {
        set => audioSource.Volume = value;
    }

    public void TweenTo(float tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(audioSource.Volume, tweenTo, resetToBeginning, direction);
}
