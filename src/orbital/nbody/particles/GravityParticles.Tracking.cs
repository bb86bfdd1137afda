namespace Apsis.Orbital;

// Keeping the physics rows in step with a particle system that emits, removes and reorders its particles.
public sealed partial class GravityParticles
{
    private readonly Dictionary<uint, int> particleBySeed = [];

    private Dust dust = new(0);

    /// <summary>The rows as they were before a reordering, which could overwrite one that is still needed.</summary>
    private Dust snapshot = new(0);

    private IGravityParticlesInit? particlesInit;
    private NBody? nbodySource;

    private void InitParticleData(int capacity)
    {
        (dust, snapshot) = (new Dust(capacity), new Dust(capacity));
        particlesInit = Get<IGravityParticlesInit>();
        nbodySource = addNBodyVelocity ? Get<NBody>() ?? Transform.Parent?.Get<NBody>() : null;
    }

    /// <summary>Gives each particle, known by its seed, the row of its present index.</summary>
    private void ParticleLifeCycleHandler(Span<Particle> particles, Orrex engine)
    {
        var inPlace = 0;
        while (inPlace < Math.Min(particles.Length, dust.count) && particles[inPlace].Seed == dust.seed[inPlace])
        {
            inPlace++;
        }

        particleBySeed.Clear();
        for (var i = inPlace; i < dust.count; i++)
        {
            snapshot.CopyRow(i, dust, i);
            particleBySeed[dust.seed[i]] = i;
        }

        dust.count = particles.Length;
        for (var i = inPlace; i < particles.Length; i++)
        {
            if (particleBySeed.TryGetValue(particles[i].Seed, out var before))
            {
                dust.CopyRow(i, snapshot, before);
            }
            else
            {
                StartParticle(i, ref particles[i], engine);
            }
        }
    }

    private void StartParticle(int index, ref Particle particle, Orrex engine)
    {
        if (particlesInit is null)
        {
            dust.r[index] = particle.Position / engine.physToWorldFactor;
            dust.v[index] = engine.GetVelocity(nbodySource) + initialVelocity + particle.Velocity;
        }
        else
        {
            particlesInit.InitNewParticles(index, index + 1, dust.r, dust.v);
        }

        var world = engine.worldState;
        dust.a[index] = AccelerationAt(dust.r[index], world.nbodyStates, world.numBodies, null, out _);
        (dust.seed[index], dust.inactive[index]) = (particle.Seed, false);

        // From here on only gravity moves it.
        particle.Velocity = Vector3.Zero;
    }

    /// <summary>The particles' physics state, a row for each.</summary>
    private sealed class Dust(int capacity)
    {
        public readonly Vector3d[] r = new Vector3d[capacity], v = new Vector3d[capacity], a = new Vector3d[capacity];
        public readonly uint[] seed = new uint[capacity];
        public readonly bool[] inactive = new bool[capacity];
        public int count;

        public void CopyRow(int row, Dust from, int fromRow)
        {
            (r[row], v[row], a[row]) = (from.r[fromRow], from.v[fromRow], from.a[fromRow]);
            (seed[row], inactive[row]) = (from.seed[fromRow], from.inactive[fromRow]);
        }
    }
}
