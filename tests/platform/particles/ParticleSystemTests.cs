/*
 * Checks how many particles a system emits, where they start and when it falls idle. Spawn puts a
 * configured system on a new object, the host advances time, and the tests then read or overwrite
 * the live particles.
 */
namespace Apsis.Platform.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Two seconds at 30 per second make 60, half the simulation speed makes 30, and a limit of 25
    /// stops emission there. One less is accepted because the last particle may fall on the final
    /// frame's edge.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000, 60)]
    [InlineData(0.5f, 1000, 30)]
    [InlineData(1f, 25, 25)]
    public void The_rate_is_met_up_to_the_limit(float speed, int limit, int expected)
    {
        var system = Spawn(new() { RateOverTime = 30f, SimulationSpeed = speed, MaxParticles = limit });

        host.Run(2f);

        Assert.InRange(system.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void A_fast_emitter_spaces_its_particles_evenly()
    {
        var system = Spawn(new() { RateOverDistance = 2f });
        // This step fixes where the emitter starts. The next one then spreads 2 * 2 = 4 particles
        // along the path instead of piling them up at its end.
        host.Step();

        system.Transform.Position = new Vector3(2f, 0f, 0f);
        host.Step();

        Assert.Equal([0.5f, 1f, 1.5f, 2f], system.Particles.ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void Written_particles_are_obeyed_and_keep_their_seeds_when_others_die()
    {
        var system = Spawn(new() { Bursts = [new Burst(3)] });
        var buffer = new Particle[8];
        host.Step();
        var count = system.GetParticles(buffer);
        Assert.Equal(3, buffer[..count].DistinctBy(particle => particle.Seed).Count());

        // A particle without lifetime is removed in the next step and the last one takes its slot,
        // hence the order 2, 1 below.
        buffer[0].RemainingLifetime = 0f;
        // 60 units per second move it by 1 in a frame of a sixtieth.
        buffer[2].Velocity = new Vector3(60f, 0f, 0f);
        system.SetParticles(buffer.AsSpan(0, count));
        host.Step();

        var survivors = system.Particles.ToArray().ToDictionary(particle => particle.Seed);
        Assert.Equal([buffer[2].Seed, buffer[1].Seed], survivors.Keys);
        Assert.Equal(1f, survivors[buffer[2].Seed].Position.X, tolerance: 1e-4f);
    }

    /// <summary>
    /// In 2.75 seconds three cycles begin, and the later burst of each, at 0.5, has come too: 3 *
    /// (3 + 1) = 12. Without looping only the first 4 appear.
    /// </summary>
    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 4)]
    public void Bursts_come_once_in_each_cycle(bool looping, int expected)
    {
        var system = Spawn(new() { Duration = 1f, Looping = looping, Bursts = [new Burst(3), new Burst(1, 0.5f)] });

        host.Run(2.75f);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void A_family_plays_and_stops_together_and_is_busy_until_its_last_particle_dies()
    {
        var child = new ParticleSystem { PlayOnEnable = false, RateOverTime = 20f, StartLifetime = 1f };
        var parent = Spawn(new() { PlayOnEnable = false });
        parent.SceneObject.With(new SceneObject("Child", child));
        host.Run(0.5f);
        Assert.False(parent.IsBusy);

        parent.Play();
        host.Run(0.5f);
        parent.Stop();
        // The youngest particles are born just before the stop and live for 1 second: some remain
        // after 0.8, none after 1.1. The parent emits nothing itself, so it is busy only through
        // its child.
        host.Run(0.8f);
        Assert.True(parent.IsBusy);

        host.Run(0.3f);
        Assert.False(parent.IsBusy);
    }

    private static ParticleSystem Spawn(ParticleSystem system) => SceneObject.Create("Particles").Add(system);
}
