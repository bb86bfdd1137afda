using System.Diagnostics;
using static System.FormattableString;

namespace SGP4;

/// <summary>
/// The propagator as one object a satellite, over <see cref="SatElset"/> cards. It works in canonical WGS-72 units,
/// reports failures as exceptions, and does not notice a satellite that has sunk below the surface.
/// </summary>
public sealed class Sgp4Unit
{
    public readonly ElsetRec satrec = new() { gravconsttype = SGP4unit.Gravconsttype.wgs72 };

    public Sgp4Unit()
    {
    }

    public Sgp4Unit(SatElset elset) => TwoLine2rv(elset);

    private static GravityModel Earth => GravityModel.Wgs72;

    /// <summary>A self-test: logs a geostationary satellite's state, in km and km/s, hourly for a day.</summary>
    public static void main(params string[] args)
    {
        const string card1 = "1 02608U 66110A   04029.48034756  .00000000  00000-0  10000-3 0  3978";
        const string card2 = "2 02608  11.5047 324.1896 0006312 138.8745 221.2273  1.00350455 52781";
        var clock = Stopwatch.StartNew();
        try
        {
            foreach (var state in new Sgp4Unit().RunSGP4(card1, card2, 2004, 29.48034756, 2004, 30.48034756, 60))
            {
                var (r, v) = (state.getPosn() * Earth.RadiusKm, state.getVel() * Earth.SpeedUnit);
                Log.Info(Invariant($"x {r.x} y {r.y} z {r.z} vx {v.x} vy {v.y} vz {v.z}"));
            }
        }
        catch (SatElsetException exception)
        {
            Log.Info($"{(exception is ObjectDecayed ? "decayed" : "elset exception")} {exception}");
        }

        Log.Info($"time to process (millisec): {clock.ElapsedMilliseconds}");
    }

    public void init(string card1, string card2) => TwoLine2rv(card1, card2);

    public Sgp4Data TwoLine2rv(string card1, string card2) => TwoLine2rv(new SatElset(card1, card2));

    /// <summary>Takes on a satellite, and gives its state at the epoch.</summary>
    /// <exception cref="ObjectDecayed">Its perigee lies inside the Earth.</exception>
    public Sgp4Data TwoLine2rv(SatElset elset)
    {
        (satrec.satnum, satrec.epochyr, satrec.epochdays) = (elset.getSatID(), elset.getEpochYr(), elset.getEpochDay());
        (satrec.inclo, satrec.nodeo) = (elset.getInclination(), elset.getRightAscension());
        (satrec.argpo, satrec.mo) = (elset.getArgPerigee(), elset.getMeanAnomaly());
        (satrec.ecco, satrec.bstar) = (elset.getEccentricity(), elset.getBstar());
        satrec.no = elset.getMeanMotion() / SGP4utils.MeanMotionUnit;
        satrec.ndot = elset.getNdot() / SGP4utils.FirstRateUnit;
        satrec.nddot = elset.getNdotdot() / SGP4utils.SecondRateUnit;
        satrec.SetSize(Earth.SemiMajorAxis(satrec.no));
        satrec.SetEpoch(FullYear(satrec.epochyr), satrec.epochdays);
        satrec.eptime = DaysSince1950(satrec.epochyr, satrec.epochdays);

        SGP4unit.Initialize(satrec, satrec.jdsatepoch - SGP4unit.EpochOrigin);
        if (Earth.SemiMajorAxis(satrec.no) * (1 - satrec.ecco) < 1)
        {
            satrec.error = (int)SatelliteError.Eccentricity;
            throw new ObjectDecayed($"Sgp4Unit.initl Fatal SGP4 error [satn: {satrec.satnum} epoch elts sub-orbital]");
        }

        return sgp4();
    }

    /// <summary>The state on a day of a year, where day 1.0 is the midnight that begins it.</summary>
    public Sgp4Data RunSGP4(int startYear, double startDay)
    {
        satrec.srtime = DaysSince1950(startYear, startDay);
        return At((satrec.srtime - satrec.eptime) * 1440);
    }

    /// <summary>States every <paramref name="step"/> minutes from the start, until one reaches the stop.</summary>
    public List<Sgp4Data> RunSGP4(
        string card1, string card2, int startYear, double startDay, int stopYear, double stopDay, double step)
    {
        if (!(step > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The step must be above 0.");
        }

        TwoLine2rv(card1, card2);
        (satrec.srtime, satrec.sptime) = (DaysSince1950(startYear, startDay), DaysSince1950(stopYear, stopDay));
        satrec.deltamin = step;

        // The slack keeps rounding from adding a state when the span is a whole number of steps.
        var steps = (int)Math.Ceiling((satrec.sptime - satrec.srtime) * 1440 / step - 1e-6);
        var first = (satrec.srtime - satrec.eptime) * 1440;
        return [.. Enumerable.Range(0, Math.Max(0, steps + 1)).Select(i => At(first + i * step))];
    }

    /// <summary>The state at the record's time, in minutes from the epoch.</summary>
    /// <exception cref="ObjectDecayed">The theory no longer holds there.</exception>
    public Sgp4Data sgp4()
    {
        var propagation = new Propagation(satrec, Earth, isLegacy: true);
        var error = propagation.Run(satrec.nevalues.t);
        satrec.error = (int)error;
        if (error != SatelliteError.None)
        {
            throw new ObjectDecayed($"Sgp4Unit.sgp4 ERROR {Describe(error, propagation)}");
        }

        var elements = propagation.elements;
        (satrec.ep, satrec.xincp, satrec.omegap) = (elements.eccentricity, elements.inclination, elements.node);
        (satrec.argpp, satrec.mp) = (elements.perigee, elements.anomaly);
        var state = new Sgp4Data(satrec.satnum);
        state.setPosn(satrec.r = propagation.position);
        state.setVel(satrec.v = propagation.velocity);
        return state;
    }

    private static string Describe(SatelliteError error, Propagation failed) => error switch
    {
        SatelliteError.MeanMotion => Invariant($"mean motion is less than zero [nm: {failed.elements.meanMotion}]"),
        SatelliteError.Eccentricity => Invariant(
            $"eccentricity out of bounds [em: {failed.elements.eccentricity}] [am: {failed.elements.semiMajorAxis}]"),
        SatelliteError.Unbound => Invariant($"orbit beyond the Earth's sphere of influence [am: {failed.elements.semiMajorAxis}]"),
        SatelliteError.PerturbedEccentricity => Invariant(
            $"eccentricity out of bounds [ep: {failed.elements.eccentricity}]"),
        _ => Invariant($"[pl: {failed.semiLatusRectum}]"),
    };

    private static int FullYear(int year) => year >= 1900 ? year : year + (year < 50 ? 2000 : 1900);

    private static double DaysSince1950(int year, double day) =>
        day + (FullYear(year) - 1950) * 365 + (FullYear(year) - 1949) / 4;

    private Sgp4Data At(double minutes)
    {
        satrec.nevalues.t = minutes;
        return sgp4();
    }
}
