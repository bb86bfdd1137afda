namespace SGP4;

/// <summary>The values of <see cref="SGP4SatData.error"/> that are ever set.</summary>
internal enum SatelliteError
{
    None = 0,
    Eccentricity = 1,
    MeanMotion = 2,
    PerturbedEccentricity = 3,
    SemiLatusRectum = 4,
    Decayed = 6,
    Unreadable = 7,

    /// <summary>The mean orbit has grown beyond the Earth's sphere of influence, where the theory says nothing.</summary>
    Unbound = 8,
}
