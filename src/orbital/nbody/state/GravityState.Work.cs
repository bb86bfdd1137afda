namespace Apsis.Orbital;

// What an advance costs, so that one too long to finish at once can be refused before it starts.
public sealed partial class GravityState
{
    /// <summary>
    /// The most work, in body steps, that one advance may take: about half a second on a desktop of 2026, which leaves
    /// room for a slower or busier machine within a second.
    /// </summary>
    public const double MostBodySteps = 1e7;

    /// <summary>Twenty pairs of bodies cost about as much to attract each other as one body costs to move.</summary>
    private const double PairsPerBodyStep = 20;

    /// <summary>Solving a Kepler orbit costs about twelve times as much as moving a body.</summary>
    private const double BodyStepsPerOrbit = 12;

    /// <summary>Ten particles cost about as much to pull by one body as one body costs to move.</summary>
    private const double ParticlesPerBodyStep = 10;

    /// <summary>Adaptive and regularised integrators cost about ten times as much a step as the leapfrog.</summary>
    private const double CostOfFinerIntegrators = 10;

    /// <summary>
    /// The work of an advance over a span of physics time, either way, in body steps: one body moved by one engine
    /// step. Pairs of bodies, orbits on rails and particles add to it by their own weights.
    /// </summary>
    public double BodyStepsToAdvance(Orrex engine, double span)
    {
        span = Math.Abs(span);
        var (bodies, orbits, particles) = (numBodies, fixedBodies.Count, ParticleCount());
        var pull = particles * Math.Max(bodies, 1) / ParticlesPerBodyStep;
        if (CanJump)
        {
            // A jump places each orbit once, unless the particles need the bodies at every one of their steps.
            return particles == 0 ? 1 + orbits * BodyStepsPerOrbit
                : span / engine.particle_dt * (1 + orbits * BodyStepsPerOrbit + pull);
        }

        var free = bodies - orbits + bodies * (bodies - 1) / 2.0 / PairsPerBodyStep;
        var integration = integrator is LeapfrogIntegrator ? free : free * CostOfFinerIntegrators;
        var perStep = 1 + integration + orbits * BodyStepsPerOrbit + pull * engine.engineDt / engine.particle_dt;
        return span / engine.engineDt * perStep;
    }

    /// <returns>Why an advance over a span, either way, is too much work to do at once, or null if it is not.</returns>
    internal string? RefusalOfWork(Orrex engine, double span)
    {
        var work = BodyStepsToAdvance(engine, span);
        return work > MostBodySteps
            ? $"it would take {work:G3} body steps, and the engine takes at most {MostBodySteps:G3} at once"
            : null;
    }

    private int ParticleCount()
    {
        var count = 0;
        foreach (var particles in gravityParticles)
        {
            count += particles.ParticleCount;
        }

        return count;
    }
}
