using SGP4;

namespace Apsis.Orbital;

// Earth satellites: two-line element sets as input, and the satellite propagator as the rails. Both need orbital units.
public partial class OrbitUniversal
{
    public string tleName = "";
    public string tleLine1 = "";
    public string tleLine2 = "";

    /// <summary>The drag term: read from an element set, or given along with the elements.</summary>
    public double sgp4_bstar;

    private SGP4toOX? sgpForTLE;

    /// <summary>Places the orbit where the element set has it now. A failure changes no element.</summary>
    public void InitCOEFromTLEData()
    {
        GravityScaler.Init();
        if (double.IsNaN(mu))
        {
            InitMu();
        }

        CheckUnits(GravityScaler.Units.ORBITAL);
        sgpForTLE = new SGP4toOX(tleName, tleLine1, tleLine2);
        var now = Engine.GetPhysicalTimeDouble();
        if (TryPropagate(sgpForTLE, Engine.GetTimeAsJulianDate(now), out var state))
        {
            sgpForTLE.UpdateSGP4AuxData(this);
            (reference, time0) = (state, now);
            RVtoCOEWrapper();
        }
    }

    /// <summary>The element set's epoch as text; empty for any other input.</summary>
    public string TLEStartEpoch()
    {
        if (inputMode != InputMode.TWO_LINE_ELEMENT_SET)
        {
            return "";
        }

        if (sgpForTLE is null)
        {
            InitCOEFromTLEData();
        }

        return SGP4utils.EpochDateString(sgpForTLE!.GetSatData());
    }

    /// <summary>While the propagator fails, each step logs why and the body stands at the centre.</summary>
    public virtual void EvolveSGP4(
        double physicsTime, GravityState gravityState, ref Vector3d r_new, ref Vector3d v_new)
    {
        var date = Engine.JulianDateAt(physicsTime);
        var relative = sgpForTLE is not null && TryPropagate(sgpForTLE, date, out var state) ? state : default;
        (r_new, v_new) = relative + StateVector.Of(centerNbody, gravityState);
    }

    private void InitSGP4FromCOE()
    {
        CheckUnits(GravityScaler.Units.ORBITAL);
        sgpForTLE = new SGP4toOX(Name, this);
    }

    private bool TryPropagate(SGP4toOX satellite, double julianDate, out StateVector state)
    {
        var (code, r, v) = satellite.SGP4toRVatTime(julianDate);
        state = new StateVector(OrbitFrame.FromElements(r), OrbitFrame.FromElements(v));
        if (code != 0)
        {
            Log.Error($"Error {SGP4toOX.errString(code)} initing for {Name}");
        }

        if (code == SGP4toOX.BeforeEpoch)
        {
            Log.Error($"Sat date: {satellite.TLEDateString()} is after OX start time.");
        }

        return code == 0;
    }
}
