using Apsis.Orbital;

namespace SGP4;

// Filling the record from the orbit model, so that an orbit can be written as an element set. The propagator is not
// initialised, and the drag term and the names stay as they are.
public partial class SGP4SatData
{
    public void UpdateOrbitInfo(OrbitUniversal orbitU, double timeJD)
    {
        SetElements(orbitU);
        SetEpoch(timeJD);
    }

    /// <summary>From a state in physics units, relative to the centre.</summary>
    public void UpdateOrbitInfo(Vector3d r, Vector3d v, double timeJD, NBody centerNbody)
    {
        Log.Warning("Fix scaling");
        var mu = Orrex.Required.GetPhysicsMass(centerNbody);
        UpdateOrbitInfo(OrbitUtils.RVtoCOE(r, v, centerBody: null, mu, relativePos: true), timeJD);
    }

    /// <summary>An angle that the orbit lacks is written as 0, and the next angle along takes up its share.</summary>
    public void UpdateOrbitInfo(OrbitUtils.OrbitElements orbitE, double timeJD)
    {
        var node = orbitE.IsInclined() ? orbitE.raan : 0;
        var perigee = orbitE.IsCircular() ? 0 : orbitE.IsInclined() ? orbitE.argp : orbitE.lonper;
        SetShape(orbitE.a, orbitE.ecc, orbitE.GetPhase());
        (inclo, nodeo, argpo) = (orbitE.incl, node, perigee);
        SetEpoch(timeJD);
    }

    /// <summary>The element set of a state relative to a centre, at a physics time.</summary>
    internal static (string Line1, string Line2) LinesFor(StateVector state, double time, NBody center)
    {
        var record = new SGP4SatData();
        record.UpdateOrbitInfo(state.Position, state.Velocity, Orrex.Required.GetTimeAsJulianDate(time), center);
        return record.CreateTLELines();
    }

    internal void SetElements(OrbitUniversal orbit)
    {
        SetShape(orbit.GetMajorAxis(), orbit.eccentricity, orbit.phase * Mathd.Deg2Rad);
        inclo = orbit.inclination * Mathd.Deg2Rad;
        nodeo = orbit.omega_uc * Mathd.Deg2Rad;
        argpo = orbit.omega_lc * Mathd.Deg2Rad;
    }

    private void SetShape(double physicsAxis, double eccentricity, double trueAnomaly)
    {
        var eccentricAnomaly = OrbitUtils.ConvertTrueAnomolytoE(trueAnomaly, eccentricity);
        mo = OrbitUtils.Wrap(OrbitUtils.ConvertEtoMeanAnomoly(eccentricAnomaly, eccentricity), Math.Tau);
        ecco = eccentricity;
        SetSize(physicsAxis / Orrex.Required.lengthScale / GravityModel.Wgs72.RadiusKm);
        no = GravityModel.Wgs72.MeanMotion(a);
    }
}
