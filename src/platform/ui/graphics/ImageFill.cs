namespace Apsis.Platform;

/// <summary>How an image shows only a fraction of itself.</summary>
public enum ImageFill
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Round the centre, the full amount being a whole turn.</summary>
    Radial,
}
