namespace Apsis.Game;

/// <summary>The named sizes at which screenshots are taken.</summary>
public sealed class ResolutionDataset
{
    public List<ResolutionDefinition> resolutions = [];
    public Orientation orientation;

    public enum Orientation
    {
        Portrait = 0,
        Landscape = 1,
    }

    public int Count => resolutions.Count;

    public string GetName(int index) => resolutions[index].Name;

    /// <summary>Gives the window the largest whole fraction of a size that fits the monitor.</summary>
    /// <returns>The divisor, by which a screenshot must be magnified to have the full size.</returns>
    public int Set(int index)
    {
        var size = resolutions[index].Resolution;
        var (longer, shorter) = (Math.Max(size.Width, size.Height), Math.Min(size.Width, size.Height));
        var (width, height) = orientation == Orientation.Landscape ? (longer, shorter) : (shorter, longer);
        var divisor = 1;
        while (!ResolutionManager.IsSafeResolution(new Resolution(width / divisor, height / divisor)))
        {
            divisor++;
        }

        Screen.Display.SetMode(new Resolution(width / divisor, height / divisor), fullscreen: false);
        return divisor;
    }

    /// <summary>A size, whichever way up, and the name of its picture.</summary>
    public sealed record ResolutionDefinition(string Name, Resolution Resolution);
}
