/*
 * Compares pairs of bodies, set up by BinaryOrbit or BinaryPair, with the exact two-body solution
 * for their separation. Load puts the engine and the pair into the host, then AssertTwoBodyMotion
 * evolves the world and checks the relative motion; the tests add their own check of the centre of
 * mass, which may rest, ride on an orbit or drift with a parent. The elements in Orbit, in the
 * BinaryPair and in Separation describe one and the same conic and have to be kept in step.
 */
namespace Apsis.Orbital.Tests;

public sealed class BinaryTests : IDisposable
{
    /// <summary>
    /// The sum of both masses, 300 + 100, which governs the motion of one body relative to the
    /// other.
    /// </summary>
    private const double PairMu = 400;

    /// <summary>The first body relative to the second, for the elements that every pair here is given.</summary>
    private static readonly StateVector Separation = Tilted(Newton.OnConic(p: 75, ecc: 0.5, degrees: 40, PairMu));

    private readonly HeadlessHost host = new();
    private readonly Orrex engine = new();
    private readonly NBody heavy = new() { mass = 300 };
    private readonly NBody light = new() { mass = 100 };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(OrbitUniversal.EvolveMode.ORREX)]
    [InlineData(OrbitUniversal.EvolveMode.KEPLERS_EQN)]
    public void A_binary_orbit_is_the_two_body_motion(OrbitUniversal.EvolveMode mode)
    {
        Load(Pair(new NBody(), Orbit(mode)).At(5, 6, 7));

        AssertTwoBodyMotion();
        Near.Equal(new(5, 6, 7), OrbitUtils.CenterOfMass(heavy, light), 1e-3);
    }

    [Fact]
    public void A_binary_can_ride_on_an_orbit_of_its_own()
    {
        const OrbitUniversal.EvolveMode Rails = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        var sun = new NBody { mass = 1e6f };
        var ride = new OrbitUniversal { centerNbody = sun, evolveMode = Rails, p_inspector = 1e4 };
        Load(Pair(new NBody(), Orbit(Rails), ride), new SceneObject("Sun", sun, new FixedObject()));

        AssertTwoBodyMotion();
        // The expected centre circles the sun at radius 1e4, so the time must be read after the
        // world has evolved.
        var expected = Newton.After(engine.GetPhysicalTimeDouble(), Newton.OnConic(1e4, 0, 0, 1e6), 1e6);
        Near.Equal(expected.Position, OrbitUtils.CenterOfMass(heavy, light), 1e-2);
    }

    [Fact]
    public void A_binary_pair_is_the_two_body_motion_about_its_parent()
    {
        var carrier = new NBody { vel = new Vector3(0, 0, 1) };
        // This component takes the major axis instead of p: 100 * (1 - 0.5²) = 75.
        var pair = new BinaryPair { a = 100, ecc = 0.5f, phase = 40, inclination = 30 };
        Load(new SceneObject("Carrier", carrier, Pair(pair)).At(5, 6, 7));
        Near.Equal(StateVector.Of(carrier).Position, OrbitUtils.CenterOfMass(heavy, light), 1e-2);

        AssertTwoBodyMotion();
        Near.Equal(new(5, 6, 7 + engine.GetPhysicalTimeDouble()), OrbitUtils.CenterOfMass(heavy, light), 1e-2);
    }

    [Fact]
    public void A_predictor_shows_a_members_orbit_about_the_centre_of_mass()
    {
        var pair = Pair(new NBody(), Orbit(OrbitUniversal.EvolveMode.ORREX));
        var predictor = new OrbitPredictor { body = light.SceneObject, centerBody = pair };
        Load(pair, new SceneObject("Path", new LineRenderer(), predictor));

        // The light body's orbit about the centre of mass is the relative orbit scaled by 300 /
        // 400. Its axis is therefore 100 * 0.75 = 75, which merely happens to equal p; the
        // eccentricity is unchanged.
        Assert.Equal(75, predictor.GetOrbitUniversal().GetMajorAxis(), 1e-2);
        Assert.Equal(0.5, predictor.GetOrbitUniversal().eccentricity, 1e-4);
    }

    /// <summary>
    /// Turns position and velocity together about the x axis, to match the inclination of 30
    /// degrees given to the pairs.
    /// </summary>
    private static StateVector Tilted(StateVector state) =>
        new(OXMath.Rot1(state.Position, -Math.PI / 6), OXMath.Rot1(state.Velocity, -Math.PI / 6));

    private static BinaryOrbit Orbit(OrbitUniversal.EvolveMode mode) =>
        new() { evolveMode = mode, p_inspector = 75, eccentricity = 0.5, phase = 40, inclination = 30 };

    /// <summary>
    /// Heavy has to stay the first child: Separation points from the second body to the first, and
    /// swapping them would reverse it.
    /// </summary>
    private SceneObject Pair(params ReadOnlySpan<Entity?> parts) =>
        new SceneObject("Pair", parts).With(new SceneObject("Heavy", heavy), new SceneObject("Light", light));

    private void Load(params SceneObject[] objects) => host.Load([new SceneObject("Engine", engine), .. objects]);

    private void AssertTwoBodyMotion()
    {
        engine.EvolveByTimestep(200);
        var expected = Newton.After(engine.GetPhysicalTimeDouble(), Separation, PairMu);
        Near.Equal(expected, StateVector.Between(light, heavy), 2e-4);
        Assert.Empty(host.Problems);
    }
}
