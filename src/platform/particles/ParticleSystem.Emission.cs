namespace Apsis.Platform;

public sealed partial class ParticleSystem
{
    private const float PrewarmStep = 0.1f;

    private float cycleTime;
    private float particlesOwed;
    private Vector3? lastPosition;
    private uint emitted;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as though it had been running for a particle's lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>The length of one cycle of emission, in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>While this is off the cycle runs on, but only <see cref="Emit"/> makes particles.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles for each world unit that the emitter travels.</summary>
    public float RateOverDistance { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; } = EmitterShapes.Sphere(0f);

    /// <summary>In seconds.</summary>
    public Spread StartLifetime { get; set; } = 5f;

    public Spread StartSpeed { get; set; }

    /// <summary>The diameter.</summary>
    public Spread StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The emission cycle is running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>This system or one below it is playing or still has particles.</summary>
    public bool IsBusy => IsBusyBelow(Transform);

    /// <summary>Starts the cycle of this system and of those below it, unless it is running already.</summary>
    public void Play()
    {
        foreach (var system in GetAllInChildren<ParticleSystem>())
        {
            system.Begin();
        }
    }

    /// <summary>Ends the cycle of this system and of those below it. Their particles live on.</summary>
    public void Stop()
    {
        foreach (var system in GetAllInChildren<ParticleSystem>())
        {
            system.IsPlaying = false;
        }
    }

    /// <summary>Emits particles at once, as far as there is room.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn(Vector3.Zero, 0f);
        }
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        IsPlaying = false;
        Clear();
    }

    private static bool IsBusyBelow(Transform transform)
    {
        var busy = transform.SceneObject.Get<ParticleSystem>() is { IsPlaying: true } or { ParticleCount: > 0 };
        for (var i = 0; !busy && i < transform.ChildCount; i++)
        {
            busy = IsBusyBelow(transform.Children[i]);
        }

        return busy;
    }

    private void Begin()
    {
        if (IsPlaying)
        {
            return;
        }

        (IsPlaying, cycleTime, particlesOwed, lastPosition) = (true, 0f, 0f, null);
        for (var warmed = 0f; Prewarm && warmed < StartLifetime.Max; warmed += PrewarmStep)
        {
            Advance(PrewarmStep);
        }
    }

    private void RunEmitter(float seconds)
    {
        var travel = Transform.Position - (lastPosition ?? Transform.Position);
        lastPosition = Transform.Position;
        if (EmissionEnabled)
        {
            EmitStream(travel, seconds);
        }

        EmitBursts(cycleTime, cycleTime + seconds);
        cycleTime += seconds;
        if (cycleTime >= Duration)
        {
            cycleTime %= Duration;
            IsPlaying = Looping;
            EmitBursts(0f, Looping ? cycleTime : 0f);
        }
    }

    /// <summary>Spreads a frame's particles over its time and path, so a fast emitter leaves no clumps.</summary>
    private void EmitStream(Vector3 travel, float seconds)
    {
        var due = RateOverTime * seconds + RateOverDistance * travel.Length();
        particlesOwed = MathF.Min(particlesOwed + due, MaxParticles + 1);
        while (particlesOwed >= 1f)
        {
            particlesOwed--;
            var lag = Scalar.Clamp01(particlesOwed / due);
            Spawn(-travel * lag, seconds * lag);
        }
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            if (EmissionEnabled && burst.Time >= from && burst.Time < until)
            {
                Emit(burst.Count);
            }
        }
    }

    private void Spawn(Vector3 worldOffset, float age)
    {
        if (ParticleCount == MaxParticles)
        {
            return;
        }

        var (position, direction) = Shape();
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position) + worldOffset;
            direction = Transform.Rotation * direction;
        }

        var (velocity, lifetime) = (direction * StartSpeed.Draw(), StartLifetime.Draw());
        Resize(ParticleCount + 1);
        Particles[^1] = new Particle
        {
            Position = position + velocity * age,
            Velocity = velocity,
            RemainingLifetime = lifetime - age,
            StartLifetime = lifetime,
            Size = StartSize.Draw(),
            Color = StartColor,
            // An odd multiplier scatters the counter without ever giving two particles one seed.
            Seed = ++emitted * 2654435761u,
        };
    }
}
