using Apsis.Orbital;

namespace SGP4;

/// <summary>One result of <see cref="Sgp4Unit"/>. The look angles are for the caller to fill in.</summary>
public sealed class Sgp4Data(int satNumber = -1)
{
    /// <summary>In Earth radii.</summary>
    private Vector3d posn;

    /// <summary>In Earth radii per canonical time unit.</summary>
    private Vector3d vel;

    private double azimuth = 999, elevation = 99, range = 999;

    public int getSatNumber() => satNumber;
    public void setSatNumber(int value) => satNumber = value;

    public double getAzimuth() => azimuth;
    public double getAzimuthDegrees() => azimuth * SGP4SatData.rad2deg;
    public void setAzimuth(double value) => azimuth = value;
    public double getElevation() => elevation;
    public double getElevationDegrees() => elevation * SGP4SatData.rad2deg;
    public void setElevation(double value) => elevation = value;
    public double getRange() => range;
    public double getRangeRate() => -999;
    public void setRange(double value) => range = value;

    public Vector3d getPosn() => posn;
    public double getX() => posn.x;
    public double getY() => posn.y;
    public double getZ() => posn.z;
    public void setPosn(Vector3d value) => posn = value;
    public void setX(double value) => posn.x = value;
    public void setY(double value) => posn.y = value;
    public void setZ(double value) => posn.z = value;

    public Vector3d getVel() => vel;
    public double getXdot() => vel.x;
    public double getYdot() => vel.y;
    public double getZdot() => vel.z;
    public void setVel(Vector3d value) => vel = value;
    public void setXdot(double value) => vel.x = value;
    public void setYdot(double value) => vel.y = value;
    public void setZdot(double value) => vel.z = value;
}
