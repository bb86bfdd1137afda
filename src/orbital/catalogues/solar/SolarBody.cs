namespace Apsis.Orbital;

/// <summary>One body's catalogue elements, in astronomical units and degrees. It goes by its object's name.</summary>
public sealed class SolarBody : Component
{
    public SolarSystem.Type bodyType;

    /// <summary>The decimal year for which the elements hold.</summary>
    public float epoch;

    public float a = 10f;
    public float ecc;
    public float inclination;

    /// <summary>The longitude of the ascending node.</summary>
    public float omega_uc;

    /// <summary>The argument of perihelion, for asteroids and comets.</summary>
    public float omega_lc;

    /// <summary>The longitude of perihelion, for planets.</summary>
    public float omega_lc_bar;

    /// <summary>At the epoch: a planet's mean longitude, an asteroid's mean anomaly, and 0 for a comet.</summary>
    public float longitude;

    /// <summary>A planet's rates, a century.</summary>
    public float a_dot, ecc_dot, inclination_dot, omega_lc_bar_dot, omega_uc_dot, longitudeDot;

    public float mass_1E24;
    public float radiusKm;

    /// <summary>The system that created this body, if one did.</summary>
    public SolarSystem? solarSystem;

    /// <summary>Takes another record's name and values, but not its system.</summary>
    public void CopyFrom(SolarBody other)
    {
        (SceneObject.Name, bodyType, epoch) = (other.Name, other.bodyType, other.epoch);
        (mass_1E24, radiusKm) = (other.mass_1E24, other.radiusKm);
        (a, ecc, inclination, longitude) = (other.a, other.ecc, other.inclination, other.longitude);
        (omega_uc, omega_lc, omega_lc_bar) = (other.omega_uc, other.omega_lc, other.omega_lc_bar);
        (a_dot, ecc_dot, inclination_dot) = (other.a_dot, other.ecc_dot, other.inclination_dot);
        (omega_lc_bar_dot, omega_uc_dot) = (other.omega_lc_bar_dot, other.omega_uc_dot);
        longitudeDot = other.longitudeDot;
    }

    /// <summary>Places an orbit where this body is in a decimal year.</summary>
    public void SetEllipseForEpoch(float year, EllipseBase ellipse) =>
        Place(year, ellipse, PlanetData.SetEllipse, AsteroidData.SetEllipse, CometData.SetEllipse);

    /// <inheritdoc cref="SetEllipseForEpoch(float, EllipseBase)"/>
    public void SetEllipseForEpoch(float year, OrbitUniversal orbit) =>
        Place(year, orbit, PlanetData.SetOrbit, AsteroidData.SetOrbit, CometData.SetOrbit);

    /// <summary>Has the system initialise the orbit again, after the elements were edited.</summary>
    public void UpdateOrbit() => solarSystem.OrNull?.InitOrbit(this);

    private void Place<TOrbit>(float year, TOrbit orbit, params Action<float, TOrbit, SolarBody>[] byType) =>
        byType.ElementAtOrDefault((int)bodyType)?.Invoke(year, orbit, this);
}
