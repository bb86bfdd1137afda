/*
 * Feeds extreme or senseless input to the transfer planners, the engine's orbits, the satellite
 * propagator, the solar system's epoch and the body catalogues, and checks how the request ends.
 * Calls maps a label to a function that makes one request and boils the result down to a line of
 * text, while Cases pairs the same label with the text expected. The theory runs the function
 * under a time limit, appends the first problem logged by the lab's host and compares the
 * beginnings. A new case therefore needs an entry in both tables under an identical label.
 */
using SGP4;

namespace Apsis.Orbital.Tests;

/// <summary>
/// Requests that planners, orbits, the satellite propagator and the catalogues cannot carry out. Each answers at once,
/// with a plan, a state or a reason, and leaves nothing that is not a number behind.
/// </summary>
public sealed class OrbitRefusalTests : IDisposable
{
    /// <summary>
    /// Seconds that a request may take before it counts as hung.
    /// </summary>
    private const double Limit = 5;

    /// <summary>
    /// The functions take the lab as a parameter because this table is static, while the lab
    /// belongs to a single test instance. Two entries need geometry to follow. With e = 2 the
    /// asymptote lies where 1 + 2 cos(phase) = 0, at 120 degrees, so phase 180 would give the
    /// radius 10 / (1 - 2) = -10. The entry with e = 0.5 at phase 90 is a sound orbit of radius 10,
    /// which shows that the checks do not refuse good input too.
    /// </summary>
    private static readonly Dictionary<string, Func<OrbitLab, string>> Calls = new()
    {
        ["HohmannGeneral 10 to 5"] = lab => Plan(new HohmannGeneral(Circle(lab, 10), Circle(lab, 5), false)),
        ["HohmannXfer to a = 0"] = lab => Plan(new HohmannXfer(Circle(lab, 10), Circle(lab, 0), false)),
        ["HohmannXfer to a = NaN"] = lab => Plan(new HohmannXfer(Circle(lab, 10), Circle(lab, float.NaN), false)),
        ["HohmannXfer to a = Infinity"] = lab =>
            Plan(new HohmannXfer(Circle(lab, 10), Circle(lab, float.PositiveInfinity), false)),
        ["HohmannXfer to e = 0.5"] = lab =>
            Plan(new HohmannXfer(Circle(lab, 10), new OrbitData(Circle(lab, 20)) { ecc = 0.5f }, false)),
        ["HohmannXfer from e = -Infinity"] = lab => Plan(new HohmannXfer(
            new OrbitData(Circle(lab, 10)) { ecc = float.NegativeInfinity }, Circle(lab, 20), false)),
        ["BiellipticXfer to a = 1e30"] = lab => Plan(new BiellipticXfer(Circle(lab, 10), Circle(lab, 1e30f), 50)),
        ["HohmannXfer to its own orbit"] = lab => Plan(new HohmannXfer(Circle(lab, 10), Circle(lab, 10), false)),
        ["BiellipticXfer to its own orbit"] = lab => Plan(new BiellipticXfer(Circle(lab, 10), Circle(lab, 10), 50)),
        ["BiellipticXfer inward"] = lab => Plan(new BiellipticXfer(Circle(lab, 10), Circle(lab, 5), 50)),
        ["BiellipticXfer overshoot NaN"] = lab =>
            Plan(new BiellipticXfer(Circle(lab, 10), Circle(lab, 200), float.NaN)),
        ["CircularizeXfer of a fall"] = lab => Plan(new CircularizeXfer(lab.OrbitOf(Falling(lab)))),
        ["rails p = -1"] = lab => Orbit(lab, lab.Conic(-1), onRails: true),
        ["rails p = 0"] = lab => Orbit(lab, lab.Conic(0), onRails: true),
        ["rails e = Infinity"] = lab => Orbit(lab, lab.Conic(10, double.PositiveInfinity), onRails: true),
        ["rails e = -0.5"] = lab => Orbit(lab, lab.Conic(10, -0.5), onRails: true),
        ["rails e = 2 beyond the asymptote"] = lab => Orbit(lab, lab.Conic(10, 2, phase: 180), onRails: true),
        ["integrated p = NaN"] = lab => Orbit(lab, lab.Conic(double.NaN), onRails: false),
        ["rails e = 0.5"] = lab => Orbit(lab, lab.Conic(10, 0.5, phase: 90), onRails: true),
        ["sgp4 -1e9 minutes"] = _ => Propagate(-1e9),
        ["sgp4 +1e9 minutes"] = _ => Propagate(1e9),
        ["sgp4 -1e5 minutes"] = _ => Propagate(-1e5),
        ["epoch NaN"] = lab => Epoch(lab, float.NaN),
        ["epoch 1e30"] = lab => Epoch(lab, 1e30f),
        ["epoch 1950"] = lab => Epoch(lab, 1950),
        ["planet orbit in 1e30"] = lab => Record(lab, body =>
        {
            // The record has to be Earth before an orbit is asked for, as the expected refusal
            // names the body.
            PlanetData.SetSolarBody(body, 2);
            PlanetData.SetOrbit(1e30f, body.SceneObject.Add<OrbitUniversal>(), body);
        }),
        ["planet 99"] = lab => Record(lab, body => PlanetData.SetSolarBody(body, 99)),
        ["asteroid -1"] = lab => Record(lab, body => AsteroidData.SetSolarBody(body, -1)),
        ["comet int.MaxValue"] = lab => Record(lab, body => CometData.SetSolarBody(body, int.MaxValue)),
        ["asteroid of 10,000 digits"] = lab => Record(lab, body => AsteroidData.SetSolarBody(body, new string('9', 10000))),
        ["comet of 10,000 digits"] = lab => Record(lab, body => CometData.SetSolarBody(body, new string('9', 10000))),
        ["asteroid with e = 1.5"] = lab => Record(lab, body => AsteroidData.SetSolarBody(body, Ceres("1.5", "138.66"))),
        ["asteroid with NaN"] = lab => Record(lab, body => AsteroidData.SetSolarBody(body, Ceres("0.0758", "NaN"))),
        ["asteroid 0"] = lab => Record(lab, body => AsteroidData.SetSolarBody(body, 0)),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for a test case, so the problems and bodies found
    /// in this lab stem from one request alone.
    /// </summary>
    private readonly OrbitLab lab = new();

    /// <summary>
    /// Pairs a label of Calls with the start of its outcome; text after " | " is the first logged
    /// problem. The Hohmann figures follow from mu = 1000. Circular speed at radius 10 is 10, and
    /// the transfer ellipse with a = 7.5 has 8.165 there, hence -1.835. At radius 5 the speeds are
    /// 16.330 and 14.142, hence -2.188. The sizes add up to 4.023, and half the ellipse's period is
    /// pi times the root of 7.5 cubed / 1000, or 2.041.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "HohmannGeneral 10 to 5", "2 burns: -1.835 -2.188, dv 4.023 in 2.041" },
        { "HohmannXfer to a = 0", "no burns | toOrbit cannot be planned with: a=0. Will not proceed." },
        { "HohmannXfer to a = NaN", "no burns | toOrbit cannot be planned with: a=NaN. Will not proceed." },
        { "HohmannXfer to a = Infinity", "no burns | toOrbit cannot be planned with: a=Infinity. Will not proceed." },
        { "HohmannXfer to e = 0.5", "no burns | Require a circular orbit. toOrbit ecc=0.5" },
        { "HohmannXfer from e = -Infinity", "no burns | Require a circular orbit. fromOrbit ecc=-Infinity" },
        {
            "BiellipticXfer to a = 1e30",
            "no burns | Bi-Elliptic (beta) cannot be planned in finite numbers between orbits of these sizes."
        },
        { "HohmannXfer to its own orbit", "no burns | Already in the required orbit. Nothing to do. " },
        { "BiellipticXfer to its own orbit", "no burns | Already in the required orbit. Nothing to do. " },
        { "BiellipticXfer inward", "no burns | A bi-elliptic transfer only goes outward. Will not proceed." },
        {
            "BiellipticXfer overshoot NaN",
            "no burns | The far apsis must lie a finite percentage beyond the target, not NaN. Will not proceed."
        },
        { "CircularizeXfer of a fall", "no burns | Body has no orbit to make circular about Planet. Will not proceed." },
        { "rails p = -1", "refused: Body cannot be placed on its orbit: the semi-latus rectum must be a finite" },
        { "rails p = 0", "refused: Body cannot be placed on its orbit: the semi-latus rectum must be a finite" },
        { "rails e = Infinity", "refused: Body cannot be placed on its orbit: the eccentricity must be a finite" },
        { "rails e = -0.5", "refused: Body cannot be placed on its orbit: the eccentricity must be a finite" },
        { "rails e = 2 beyond the asymptote", "refused: Body cannot be placed on its orbit: the orbit of eccentri" },
        { "integrated p = NaN", "refused: Body cannot be placed on its orbit: the semi-latus rectum must be a finite" },
        { "rails e = 0.5", "moving" },
        { "sgp4 -1e9 minutes", "error 8: orbit beyond the Earth's sphere of influence" },
        { "sgp4 +1e9 minutes", "error 1: eccentricity (sgp4)" },
        { "sgp4 -1e5 minutes", "error 0: ok" },
        { "epoch NaN", "2016 | Cannot set the epoch to NaN: it must be a year from 1 to 9999." },
        { "epoch 1e30", "2016 | Cannot set the epoch to 1E+30: it must be a year from 1 to 9999." },
        { "epoch 1950", "1950" },
        { "planet orbit in 1e30", "refused: Earth can be placed from the year 1 to 9999 only." },
        { "planet 99", "Record, 10 AU | There is no planet 99: they are counted from 0 (Mercury) to 8 (Pluto)." },
        { "asteroid -1", "Record, 10 AU | There is no asteroid -1: the table counts them from 0 to 49." },
        {
            "comet int.MaxValue",
            "Record, 10 AU | There is no comet 2147483647: the table counts them from 0 to 49."
        },
        { "asteroid of 10,000 digits", "Record, 10 AU | Parse error:999999999999999999999999999999" },
        { "comet of 10,000 digits", "Record, 10 AU | Parse error:999999999999999999999999999999" },
        { "asteroid with e = 1.5", "Record, 10 AU | Parse error:     1 Ceres             57200  2.768 1.5" },
        { "asteroid with NaN", "Record, 10 AU | Parse error:     1 Ceres             57200  2.768 0.0758" },
        { "asteroid 0", "Ceres, 2.768 AU" },
    };

    public void Dispose() => lab.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Each_request_is_carried_out_or_refused_at_once_with_its_reason(string call, string outcome)
    {
        // A worker thread runs the request, so that a loop without end cannot block the test
        // itself. A label missing from Calls throws inside the task and surfaces at the later
        // await.
        var work = Task.Run(() => Calls[call](lab));

        // WhenAny returns whichever task ends first. Getting the delay back instead of the work
        // means that the limit has passed.
        Assert.Same(work, await Task.WhenAny(work, Task.Delay(TimeSpan.FromSeconds(Limit))));
        // The work has finished by now; awaiting it yields the answer or rethrows an exception
        // that the helpers did not turn into text.
        var answer = await work;

        // Problems come after the answer, in the order logged, and only the first is joined on.
        // Comparing prefixes lets Cases cut long messages short.
        var problems = lab.Host.Problems.Select(problem => $" | {problem}");
        Assert.StartsWith(outcome, answer + string.Concat(problems.Take(1)));
    }

    /// <summary>
    /// Measures a real circular orbit of radius 10 and then overwrites only the semi-major axis.
    /// Values such as 0 or NaN thus reach the planner directly, where the engine would have refused
    /// to register a body with them.
    /// </summary>
    private static OrbitData Circle(OrbitLab lab, float radius) => new(lab.OrbitOf(lab.Ship(lab.Conic(10)))) { a = radius };

    /// <summary>
    /// Places a body 10 units from the planet and moving straight towards it. Position and velocity
    /// lie on one line, so the angular momentum is zero and there is no orbital plane or circular
    /// direction to plan with.
    /// </summary>
    private static NBody Falling(OrbitLab lab)
    {
        var body = lab.Add(0);
        var (center, fall) = (StateVector.Of(lab.Planet), new StateVector(new(10, 0, 0), new(-1, 0, 0)));
        // The offsets are relative to the planet, so its own state is added to get the world state
        // that the engine is given.
        lab.Engine.UpdatePositionAndVelocity(body, center.Position + fall.Position, center.Velocity + fall.Velocity);
        return body;
    }

    /// <summary>
    /// Reduces a plan to its burn count, signed burn sizes, total and duration. The burns need
    /// their own Invariant call: they reach the outer text as a finished string, whose decimal sign
    /// would otherwise follow the machine's culture.
    /// </summary>
    private static string Plan(OrbitTransfer transfer) => transfer.GetManeuvers() switch
    {
        [] => "no burns",
        var burns => Invariant(
            $"{burns.Count} burns: {string.Join(' ', burns.Select(burn => Invariant($"{burn.dV:0.###}")))}, dv {transfer.GetDeltaV():0.###} in {transfer.GetDeltaT():0.###}"),
    };

    /// <summary>Registers a body on an orbit, and tells whether it moves as a number should.</summary>
    private static string Orbit(OrbitLab lab, OrbitUniversal orbit, bool onRails)
    {
        // Taken before the request, so that the refusal branch can prove that no body was left
        // half registered.
        var count = lab.Engine.worldState.numBodies;
        try
        {
            var body = onRails ? lab.OnRails(orbit) : lab.Ship(orbit);
            // One step of time makes the engine compute a fresh state, so a bad number that arises
            // only in motion shows up as "NaN", a text that no case expects.
            lab.Advance(1);
            return lab.StateOf(body) is { Position.IsFinite: true, Velocity.IsFinite: true } ? "moving" : "NaN";
        }
        catch (ArgumentOutOfRangeException refusal)
        {
            // A refusal must be complete: the world holds as many bodies as before. Other
            // exception types are not caught and fail the case.
            Assert.Equal(count, lab.Engine.worldState.numBodies);
            return $"refused: {refusal.Message}";
        }
    }

    private static string Propagate(double minutes)
    {
        var satellite = new SGP4SatData();
        // The elements themselves must be accepted, so that an error reported below can come only
        // from the time asked for.
        Assert.True(SGP4utils.readTLEandIniSGP4(
            "Example",
            "1 12345U 19042A   20001.00000000  .00001234  00000-0  12345-3 0  9990",
            "2 12345  51.6400   8.1200 0003150 151.6731   9.6560 15.50000000 12340",
            SGP4utils.OPSMODE_IMPROVED,
            SGP4unit.Gravconsttype.wgs72,
            satellite));
        // The Boolean result is not needed, because the outcome is also kept in the record's error
        // code. The times are minutes from the record's epoch: -1e5 is about 69 days back, and 1e9
        // is about 1900 years ahead.
        SGP4unit.sgp4(satellite, minutes, new double[3], new double[3]);
        return $"error {satellite.error}: {SGP4SatData.ErrorString(satellite.error)}";
    }

    /// <summary>Sets the epoch of a system with the Earth in it, and reads it back; the Earth must stay a number.</summary>
    private static string Epoch(OrbitLab lab, float year)
    {
        var system = new SolarSystem
        {
            planetTemplate = new Template(
                () => new SceneObject("Planet", new NBody(), new SolarBody(), new OrbitUniversal())),
        };
        lab.Planet.SceneObject.Add(system);
        // The Earth is added before the epoch changes, so the setter has an orbit that it could
        // spoil.
        var earth = new SceneObject("Record").Add<SolarBody>();
        PlanetData.SetSolarBody(earth, 2);
        var orbit = system.AddObject(SolarSystem.Type.PLANET, earth)!.Require<OrbitUniversal>();

        // A year outside 1 to 9999 is logged and not thrown, and the former epoch stays. That is
        // why the refused cases read back 2016.
        system.epochTime = year;

        // Checked after accepted and refused years alike, since neither may leave the Earth
        // without a finite state.
        orbit.GetRVT(out var r, out var v, out _);
        Assert.True(r.IsFinite && v.IsFinite);
        return Invariant($"{system.epochTime}");
    }

    /// <summary>Fills a fresh record, and describes what it then holds.</summary>
    private static string Record(OrbitLab lab, Action<SolarBody> fill)
    {
        // A fresh record reads "Record, 10 AU". Seeing that text after a refused fill shows that
        // neither the name nor the axis was touched.
        var record = new SceneObject("Record").Add<SolarBody>();
        try
        {
            fill(record);
        }
        catch (ArgumentOutOfRangeException refusal)
        {
            // .NET appends the parameter's name to the message of this exception; the split keeps
            // only the reason.
            return $"refused: {refusal.Message.Split(" (Parameter")[0]}";
        }

        return Invariant($"{record.Name}, {record.a:0.###} AU");
    }

    /// <summary>
    /// Builds a catalogue row in which just the eccentricity and the mean anomaly vary. A refusal
    /// can then be put down to the one value that a case spoils: 1.5, which is no closed orbit, or
    /// NaN.
    /// </summary>
    private static string Ceres(string ecc, string meanAnomaly) =>
        $"     1 Ceres             57200  2.768 {ecc}  10.59  72.65  80.33 {meanAnomaly}  3.34 0.12 JPL 33";

    /// <summary>
    /// Formats with a decimal point on any machine, as the expected texts require.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
