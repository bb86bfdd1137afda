namespace SGP4;

/// <summary>The elements on their way through a propagation: radians, minutes and Earth radii.</summary>
internal struct MeanElements
{
    public double meanMotion;
    public double semiMajorAxis;
    public double eccentricity;
    public double inclination;
    public double node;
    public double perigee;
    public double anomaly;
}
