namespace Apsis.Platform;

/// <summary>Emits, moves and draws particles, on scaled time.</summary>
public sealed partial class ParticleSystem() : Renderer(DefaultMaterial)
{
    /// <summary>A stream that follows the simulation grows this much at fast-forward, and a little more.</summary>
    private const float StreamHeadroom = 4.1f;

    private static readonly Material DefaultMaterial = Material.Particles();

    private readonly Mesh mesh = new();
    private Particle[] particles = [];

    public int MaxParticles { get; init; } = 1000;

    public SimulationSpace Space { get; set; }

    /// <summary>Multiplies the passing of time for emission, motion and ageing.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public Vector3 Acceleration { get; set; }

    /// <summary>The rate at which speed decays, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies a particle's size from its birth (0) to its death (1).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies a particle's colour from its birth (0) to its death (1).</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Each particle is drawn out over the distance it covers in this many seconds.</summary>
    public float Streak { get; set; }

    /// <summary>No particle looks smaller than this, in pixels of a view 720 high.</summary>
    public float MinPixelSize { get; set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, to read or change in place. A death moves the last one into its slot.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Copies the live particles, as many as fit.</summary>
    /// <returns>The number copied.</returns>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(ParticleCount, buffer.Length);
        Particles[..count].CopyTo(buffer);
        return count;
    }

    /// <summary>Replaces all the live particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> buffer)
    {
        Resize(Math.Min(buffer.Length, MaxParticles));
        buffer[..ParticleCount].CopyTo(particles);
    }

    public void Clear() => ParticleCount = 0;

    protected internal override void Draw(DrawList list)
    {
        mesh.Clear();
        Sprites.Reserve(mesh, particles.Length);
        foreach (ref var particle in Particles)
        {
            if (particle.RemainingLifetime > 0f)
            {
                var age = 1f - particle.RemainingLifetime / particle.StartLifetime;
                var size = particle.Size * (SizeOverLifetime?.Evaluate(age) ?? 1f);
                var color = particle.Color * (ColorOverLifetime?.Evaluate(age) ?? Color.White);
                var variation = particle.Seed / (float)uint.MaxValue;
                Sprites.Add(mesh, particle.Position, size, color, particle.Velocity * Streak, variation);
            }
        }

        var model = Space == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        list.Add(new DrawCall(mesh, Material, model, new Vector4(MinPixelSize)));
    }

    protected override void HandleLateFrame() => Advance(Time.Delta * SimulationSpeed);

    private void Advance(float seconds)
    {
        Move(seconds);
        if (IsPlaying)
        {
            RunEmitter(seconds);
        }
    }

    private void Move(float seconds)
    {
        var damping = MathF.Exp(-Drag * seconds);
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.RemainingLifetime -= seconds;
            particle.Velocity = particle.Velocity * damping + Acceleration * seconds;
            particle.Position += particle.Velocity * seconds;
            if (particle.RemainingLifetime <= 0f)
            {
                particle = particles[--ParticleCount];
            }
        }
    }

    private void Resize(int count)
    {
        if (count > particles.Length)
        {
            // Room for a whole stream at once, even if it quickens, so that a lengthening trail leaves no garbage.
            var stream = (int)(RateOverTime * StartLifetime.Max * StreamHeadroom);
            Array.Resize(ref particles, Math.Min(Math.Max(count * 2, Math.Max(stream, 32)), MaxParticles));
        }

        ParticleCount = count;
    }
}
