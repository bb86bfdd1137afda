namespace Apsis.Platform;

/// <summary>How a free body's motion is spread over the frames between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>It moves in physics steps only.</summary>
    None,

    /// <summary>It moves a little every frame, which looks smooth at any refresh rate.</summary>
    Interpolate,
}
