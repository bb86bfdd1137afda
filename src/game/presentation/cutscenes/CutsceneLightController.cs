namespace Apsis.Game;

/// <summary>Makes a set of lights flicker.</summary>
public sealed class CutsceneLightController : Component
{
    public List<Light> lightsToFlicker = [];

    /// <summary>The range of the intensities, and also of the seconds between two changes.</summary>
    public required Range flickerIntensity;

    protected override void HandleStart() => Run(FlickerRoutine());

    private IEnumerator<Wait> FlickerRoutine()
    {
        while (Enabled)
        {
            foreach (var light in lightsToFlicker)
            {
                light.Intensity = flickerIntensity.Random;
            }

            yield return Wait.Seconds(flickerIntensity.Random);
        }
    }
}
