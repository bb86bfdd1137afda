/*
 * Drives flame, volume and visibility from one magnitude, hiding the object at zero or below.
 */
namespace Apsis.Game;

/// <summary>The flame and the roar of an engine.</summary>
public sealed class Thruster : Component
{
    public required Flame thruster;
    public required AudioSource audioSource;

    private float? maxVolume;

    public void Set(float magnitude)
    {
        // Kept before the first scaling; otherwise two calls at 0.5 would quarter the volume.
        maxVolume ??= audioSource.Volume;
        thruster.Throttle = magnitude;
        audioSource.Volume = Scalar.Clamp01(magnitude) * maxVolume.Value;
        SceneObject.SetActive(magnitude > 0f);
    }
}
