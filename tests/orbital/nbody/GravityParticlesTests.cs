/*
 * Checks that dust moved by the engine obeys the same gravity and clock as the bodies, and that
 * particles are born, absorbed and removed without mixing up their states. Cloud joins a particle
 * system to a starting distribution, and Play or Host.RunUntil then runs frames so that particles
 * are emitted and moved. The last test calls a distribution directly, without a particle system.
 */
namespace Apsis.Orbital.Tests;

public sealed class GravityParticlesTests : EngineTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 20)]
    public void Dust_keeps_pace_with_the_bodies(bool onRails, double lateBy)
    {
        Start(onRails ? Anchor(1000) : Body("Sun", 1000));
        Engine.SetTimeZoom(2);
        Play(lateBy + 0.02);
        var system = Cloud(Burst(1), new DustBall { radius = 0, velocity = new(0, 10, 0) }, new(10, 0, 0));
        Host.RunUntil(() => system.ParticleCount > 0);
        // At a time zoom of 2 the played second is about two radians of orbit, so the angle has to
        // come from the physics clock.
        var start = World.time;

        Play(1);

        var angle = World.time - start;
        AssertNear(new Vector3d(Math.Cos(angle), Math.Sin(angle), 0) * 10, system.Particles[0].Position, 0.11);
    }

    [Fact]
    public void Survivors_keep_their_own_course_as_others_die_and_are_born()
    {
        // A massless body exerts no pull, so a particle's x is simply 10 times its age, and a
        // state handed to the wrong particle shows up as a wrong x.
        Start(Body("Nothing", 0, new(0, 99, 0)));
        var emitter = new ParticleSystem { Space = SimulationSpace.World, RateOverTime = 200 };
        emitter.StartLifetime = (0.1f, 1f);
        var system = Cloud(emitter, new DustBall { radius = 0, velocity = new(10, 0, 0) });

        Play(3);

        Assert.InRange(system.ParticleCount, 50, 200);
        Assert.All(system.Particles.ToArray(), particle =>
            Assert.Equal(10 * (particle.StartLifetime - particle.RemainingLifetime), particle.Position.X, 0.45));
    }

    [Fact]
    public void A_body_absorbs_the_dust_that_falls_into_it()
    {
        Start(Body("Sun", 100));
        // The turn about z lays the box's x extent along y, which is why x stays near 5 while some
        // y exceeds 1.
        var system = Cloud(Burst(30), new DustBox { x_size = 2, rotation = new(0, 0, 90) }, new(5, 0, 0));
        Play(0.2);
        Assert.All(system.Particles.ToArray(), particle => Assert.Equal(5, particle.Position.X, 0.1));
        Assert.Contains(system.Particles.ToArray(), particle => particle.Position.Y > 1);

        // A fall from rest at distance 5 takes (π/2)·sqrt(5³ / (2·100)), about 1.24 seconds, so
        // the dust has time to arrive.
        Play(2);

        Assert.Equal((0, 30), (system.ParticleCount, system.Get<GravityParticles>()!.inactiveCount));
    }

    [Fact]
    public void A_ring_stays_about_its_moving_centre()
    {
        var planet = Body("Planet", 1000, new(50, 0, 0), new(0, 0, 4));
        Start(planet);
        var system = Cloud(Burst(100), new DustOrbit());
        system.SceneObject.Add(new OrbitUniversal { centerNbody = planet, p = 10 });

        Play(3);

        var radii = system.Particles.ToArray()
            .Select(particle => Vector3.Distance(particle.Position, planet.Transform.Position));
        // Bounding both extremes from both sides checks the ring's width as well as its radius of
        // 10.
        Assert.InRange(radii.Min(), 9.45, 9.6);
        Assert.InRange(radii.Max(), 10.4, 10.55);
    }

    [Fact]
    public void Debris_that_starts_beyond_the_explosions_size_starts_at_rest()
    {
        var planet = Body("Planet", 5);
        Start(planet);
        var explosion = new ExplosionFromNBody { explosionSize = 2 };
        // The NaN makes the test fail if InitNewParticles leaves the velocity unwritten.
        Vector3d[] r = [default], v = [Vector3d.NaN];

        explosion.Init(planet, new Vector3(3, 0, 0));
        explosion.InitNewParticles(0, 1, r, v);

        Assert.Equal((new Vector3d(3, 0, 0), 0), (r[0], v[0].magnitude));
    }
}
