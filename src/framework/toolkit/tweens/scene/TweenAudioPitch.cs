/*
 * Writes each interpolated value to the source's pitch; TweenTo takes the pitch at the time of the
 * call as from.
 */
namespace Apsis.Framework;

/// <summary>Bends the pitch of a sound.</summary>
public sealed class TweenAudioPitch : TweenFloat
{
    public required AudioSource audioSource;

    protected override float Value
    {
        set => audioSource.Pitch = value;
    }

    public void TweenTo(float tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(audioSource.Pitch, tweenTo, resetToBeginning, direction);
}
