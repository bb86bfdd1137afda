/*
 * Writes each bound value to the named mixer parameter and, if asked to, puts back on destruction
 * the value read at creation.
 */
namespace Apsis.Game;

/// <summary>Lets a binding set one of the mixer's parameters.</summary>
public sealed class BindableAudioMixerParameter : BindableBehaviour
{
    /// <summary>Decibels.</summary>
    public readonly Float parameterValue = new();

    public required AudioMixer audioMixer;
    public string parameter = "Sound Effects Volume";
    public bool resetOnDestroy;

    private float defaultValue;

    /// <summary>
    /// This must run before a binding writes the parameter, or the value restored later would be
    /// the bound one.
    /// </summary>
    protected override void HandleCreate() => audioMixer.TryGetFloat(parameter, out defaultValue);

    protected override void HandleDestroy()
    {
        if (resetOnDestroy)
        {
            audioMixer.SetFloat(parameter, defaultValue);
        }
    }

    private void OnParameterValueChanged(float value) => audioMixer.SetFloat(parameter, value);
}
