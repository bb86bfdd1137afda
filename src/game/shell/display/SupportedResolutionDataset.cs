namespace Apsis.Game;

/// <summary>The screen heights on offer, in pixels.</summary>
public sealed class SupportedResolutionDataset
{
    public List<int> resolutions = [];

    /// <summary>Also offers the monitor's own height.</summary>
    public bool includeNative = true;

    public static int NativeResolution => Screen.Display.SystemSize.Height;

    /// <summary>In ascending order.</summary>
    public List<int> SupportedResolutions => [.. resolutions.Union(includeNative ? [NativeResolution] : []).Order()];
}
