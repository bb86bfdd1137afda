namespace Apsis.Platform;

/// <summary>Exposes the levels of a set of groups by name, in decibels.</summary>
public sealed class AudioMixer(params AudioGroup[] groups)
{
    private readonly Dictionary<string, AudioGroup> exposed = groups.ToDictionary(group => group.Parameter);

    /// <summary>Returns false, and changes nothing, for an unknown parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var group))
        {
            return false;
        }

        group.Decibels = decibels;
        return true;
    }

    public bool TryGetFloat(string parameter, out float decibels)
    {
        var isKnown = exposed.TryGetValue(parameter, out var group);
        decibels = group?.Decibels ?? 0;
        return isKnown;
    }
}
