/*
 * Times one step of the engine's integrator beside a plain loop over every pair of bodies. Setup
 * loads a scene of randomly placed masses, copies the engine's starting state into one array per
 * quantity, and refuses to go on unless both ways give the same accelerations. The loop works on
 * those copies alone, so its input stays the same from one run to the next.
 */
using Apsis.Orbital;
using BenchmarkDotNet.Attributes;

namespace Apsis.Benchmarks;

/// <summary>One whole leapfrog step of a cloud of massive bodies, beside a plain scalar force loop.</summary>
[MemoryDiagnoser]
public class LeapfrogBenchmark
{
    private HeadlessHost host = null!;
    private Orrex engine = null!;
    private double[] m = [], x = [], y = [], z = [], ax = [], ay = [], az = [];

    [Params(10, 100, 1000)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var cloud = Enumerable.Range(0, Bodies).Select(_ =>
            new SceneObject("Body", new NBody { mass = Rng.Range(1f, 2f) }).At(Rng.InsideUnitSphere * 1000));
        host.Load([new SceneObject("Engine", new Orrex { evolveAtStart = false }.As(out engine)), .. cloud]);

        var records = engine.worldState.Bodies.ToArray();
        double[] Column(Func<GravityState.NbodyState, double> value) => [.. records.Select(value)];
        m = Column(body => body.m);
        (x, y, z) = (Column(body => body.r.x), Column(body => body.r.y), Column(body => body.r.z));
        (ax, ay, az) = (new double[Bodies], new double[Bodies], new double[Bodies]);
        CheckThatBothAgree();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void ScalarPairLoop()
    {
        // The pair loop only adds to these sums, so what the last run left must go first.
        Array.Clear(ax);
        Array.Clear(ay);
        Array.Clear(az);
        for (var i = 0; i < m.Length; i++)
        {
            // Each pair is visited once and serves both of its bodies: 10 bodies make 45 pairs,
            // 1000 make 499,500.
            for (var j = i + 1; j < m.Length; j++)
            {
                double dx = x[j] - x[i], dy = y[j] - y[i], dz = z[j] - z[i];
                var square = dx * dx + dy * dy + dz * dz;
                // This shares the integrator's own EPSILON, because the check allows hardly any
                // difference between the two.
                var inverseCube = 1 / (square * Math.Sqrt(square) + LeapfrogIntegrator.EPSILON);
                double towards = m[j] * inverseCube, back = m[i] * inverseCube;
                ax[i] += towards * dx;
                ay[i] += towards * dy;
                az[i] += towards * dz;
                // The offset points from i to j, so the pull on j takes the opposite sign, and the
                // mass of the other body.
                ax[j] -= back * dx;
                ay[j] -= back * dy;
                az[j] -= back * dz;
            }
        }
    }

    /// <summary>
    /// The result is returned so that the benchmark consumes it.
    /// </summary>
    [Benchmark]
    public double LeapfrogStep() => engine.worldState.integrator.Evolve(engine.engineDt, engine.worldState, false);

    /// <summary>
    /// It has to run before the first step, while the copied positions are still the engine's. The
    /// tolerance is relative: an acceleration of 2 may be off by 2e-12.
    /// </summary>
    private void CheckThatBothAgree()
    {
        ScalarPairLoop();
        for (var i = 0; i < Bodies; i++)
        {
            var expected = new Vector3d(ax[i], ay[i], az[i]);
            var error = Vector3d.Distance(expected, engine.worldState.integrator.GetAccelerationForIndex(i));
            if (error > 1e-12 * expected.magnitude)
            {
                throw new InvalidOperationException($"The two force loops disagree about body {i}.");
            }
        }
    }
}
