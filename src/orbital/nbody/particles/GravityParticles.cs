using static Apsis.Orbital.GravityState;

namespace Apsis.Orbital;

/// <summary>
/// Moves the particles of the particle system on its object as massless dust under the bodies' gravity, until a body
/// absorbs them. The system itself only emits, ages and draws them, and must simulate in world space.
/// </summary>
public sealed partial class GravityParticles : Component
{
    private const double EPSILON = 1e-6;

    /// <summary>Where the absorbed particles of a single burst are put away.</summary>
    private const double OUT_OF_VIEW = 10000;

    private const float LongestDuration = 9999;

    /// <summary>Without an initialiser: new particles move with the body on this object or its parent.</summary>
    public bool addNBodyVelocity;

    /// <summary>Without an initialiser: added to each new particle's velocity, in physics units.</summary>
    public Vector3 initialVelocity;

    private Orrex? engine;
    private ParticleSystem? gravityParticles;
    private bool oneTimeBurst;
    private bool playing;

    /// <summary>The number of particles that bodies have absorbed.</summary>
    public int inactiveCount { get; private set; }

    /// <summary>The particles that are alive.</summary>
    internal int ParticleCount => gravityParticles?.ParticleCount ?? 0;

    /// <returns>The time advanced, a whole number of particle steps.</returns>
    public double Evolve(double evolveTime, int numBodies, GravityState gravityState) =>
        EvolveWithForce(evolveTime, numBodies, gravityState, null);

    /// <summary>The same under a force law, if one is given.</summary>
    public double EvolveWithForce(double evolveTime, int numBodies, GravityState gravityState, IForceDelegate? force)
    {
        if (engine is null || gravityParticles is null)
        {
            return evolveTime;
        }

        if (!playing && !gravityParticles.IsPlaying)
        {
            gravityParticles.Play();
        }

        playing = true;
        ParticleLifeCycleHandler(gravityParticles.Particles, engine);
        var elapsed = 0.0;
        for (; elapsed < evolveTime; elapsed += engine.particle_dt)
        {
            Step(engine.particle_dt, gravityState.nbodyStates, numBodies, force);
        }

        return elapsed;
    }

    /// <summary>Shows the particles where the simulation has them, and ends the lives of the absorbed ones.</summary>
    public void UpdateParticles(float physicalScale, Orrex engine)
    {
        if (gravityParticles is null)
        {
            return;
        }

        var particles = gravityParticles.Particles;
        ParticleLifeCycleHandler(particles, engine);
        var lead = engine.DisplayLead;
        for (var i = 0; i < particles.Length; i++)
        {
            if (dust.inactive[i])
            {
                particles[i].RemainingLifetime = 0;
            }
            else
            {
                particles[i].Position = engine.MapToScene((dust.r[i] + dust.v[i] * lead).ToVector3() * physicalScale);
            }
        }
    }

    public void MoveAll(Vector3d moveBy) => AddToAll(dust.r, moveBy);

    public void AdjustVelocity(Vector3d velAdjust) => AddToAll(dust.v, velAdjust);

    protected override void HandleEnable()
    {
        if (gravityParticles is not null)
        {
            engine?.RegisterParticles(this);
        }
    }

    protected override void HandleStart()
    {
        engine = Orrex.Instance;
        engine?.AddOXStartCallback(ParticleSetup);
    }

    protected override void HandleDisable() => engine?.DeregisterParticles(this);

    private void ParticleSetup()
    {
        if (!TryGet(out gravityParticles))
        {
            Log.Error("Must be attached to a particle system object");
            return;
        }

        if (gravityParticles.Space == SimulationSpace.Local)
        {
            Log.Error("Particle simulation space must be set to World.");
        }

        if (gravityParticles.Duration > LongestDuration)
        {
            Log.Warning("Duration > 9999 has resulted in no particles visible in the past.");
        }

        InitParticleData(gravityParticles.MaxParticles);
        oneTimeBurst = gravityParticles.Bursts.Sum(burst => burst.Count) == gravityParticles.MaxParticles;
        if (IsActiveAndEnabled)
        {
            engine?.RegisterParticles(this);
        }
    }

    private void AddToAll(Vector3d[] values, Vector3d change)
    {
        foreach (ref var value in values.AsSpan(0, dust.count))
        {
            value += change;
        }
    }

    /// <summary>One kick-drift-kick step of every particle.</summary>
    private void Step(double dt, NbodyState[] bodies, int numBodies, IForceDelegate? force)
    {
        for (var i = 0; i < dust.count; i++)
        {
            if (dust.inactive[i])
            {
                continue;
            }

            var v = dust.v[i] + dust.a[i] * (dt / 2);
            dust.r[i] += v * dt;
            dust.a[i] = AccelerationAt(dust.r[i], bodies, numBodies, force, out var isInsideBody);
            dust.v[i] = v + dust.a[i] * (dt / 2);
            if (isInsideBody)
            {
                Absorb(i);
            }
        }
    }

    private static Vector3d AccelerationAt(
        Vector3d position, NbodyState[] bodies, int numBodies, IForceDelegate? force, out bool isInsideBody)
    {
        isInsideBody = false;
        var sum = Vector3d.Zero;
        for (var i = 0; i < numBodies; i++)
        {
            ref var body = ref bodies[i];
            if (body.isActive)
            {
                var offset = position - body.r;
                isInsideBody |= offset.sqrMagnitude < body.size2;
                sum -= body.m
                    * (force?.CalcAccelerationIPerParticle(offset, i, bodies) ?? SoftenedGravity.Pull(offset, EPSILON));
            }
        }

        return sum;
    }

    private void Absorb(int index)
    {
        dust.inactive[index] = true;
        inactiveCount++;
        if (oneTimeBurst)
        {
            dust.r[index].x = OUT_OF_VIEW;
        }
    }
}
