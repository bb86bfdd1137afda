/*
 * Sends a rock into a planet and checks what NBodyCollision does on contact: absorb, bounce,
 * explode or merely notify. Approach builds the pair, with the tested component on the rock's hull
 * and an optional second one on the planet's. Play then carries the rock through the contact, and
 * the test reads masses, speeds, events or debris. The radii are 0.5 and 1 and the rock starts at
 * x = -3 with speed 1, so the hulls touch at x = -1.5 after 1.5 units of time.
 */
using static Apsis.Orbital.NBodyCollision;

namespace Apsis.Orbital.Tests;

public sealed class CollisionTests : EngineTest
{
    /// <summary>Too light to attract noticeably, but with momentum all the same.</summary>
    private const float Feather = 1e-6f;

    [Theory]
    [InlineData(CollisionType.ABSORB_IMMEDIATE, true)]
    [InlineData(CollisionType.ABSORB_ENVELOP, false)]
    public void Absorption_keeps_mass_and_momentum(CollisionType type, bool staysRegistered)
    {
        // The planet weighs three feathers and the rock one. The merged body must weigh four, and
        // the rock's momentum of 1 shared among four gives the speed of 0.25 expected below.
        var (planet, rock) = Approach(new NBodyCollision { collisionType = type }, null, planetMass: 3 * Feather);

        Play(5);

        Assert.Equal(4, Engine.GetMass(planet) / Feather, 1e-5);
        AssertNear(new Vector3d(0.25, 0, 0), VelocityOf(planet), 1e-4);
        Assert.False(Engine.IsActive(rock) || rock.SceneObject.ActiveSelf);
        // An enveloped rock has left the engine altogether, while one absorbed at once is just
        // inactive and keeps its engineRef.
        Assert.Equal(staysRegistered, rock.engineRef is not null);
        // Immediate absorption stops the rock at first touch, 1.5 from the centre. Enveloping
        // waits until the rock is wholly inside, at 1 - 0.5 = 0.5.
        Assert.Equal(type == CollisionType.ABSORB_ENVELOP ? -0.5 : -1.5, rock.Transform.Position.X, 0.03);
    }

    [Theory]
    [InlineData(1, 1f, 0, 1, 2)]
    [InlineData(2, 1f, 0, 1, 1)]
    [InlineData(1, 0.5f, 0.25, 0.75, 2)]
    public void A_pair_bounces_once_whoever_hears_of_it(
        int precedence, float factor, double rockSpeed, double planetSpeed, int impacts)
    {
        var own = new NBodyCollision { collisionType = CollisionType.BOUNCE, bounceFactor = factor };
        var other = new NBodyCollision { collisionType = CollisionType.BOUNCE, bounceFactor = factor };
        // With 2 here just one of the two handlers is called, and with 1 both are. The speeds
        // expected are the same either way, so a bounce that both sides hear of must not be
        // applied twice.
        other.collisionPrecedence = precedence;
        var heard = 0;
        own.OnImpact += (_, _) => heard++;
        other.OnImpact += (_, _) => heard++;
        var (planet, rock) = Approach(own, other);

        Play(3);

        // The masses are equal, so a factor of 1 swaps the speeds. A factor of 0.5 gives 0.25 and
        // 0.75: they still add up to 1, and they part at half the speed of approach.
        Assert.Equal(rockSpeed, VelocityOf(rock).x, 1e-4);
        Assert.Equal(planetSpeed, VelocityOf(planet).x, 1e-4);
        Assert.Equal(impacts, heard);
    }

    [Theory]
    [InlineData(1.1f, false)]
    [InlineData(0.9f, true)]
    public void Only_a_fast_impact_explodes_into_debris(float threshold, bool explodes)
    {
        var debris = new Template(() => new SceneObject(
            "Debris",
            new ParticleSystem { Space = SimulationSpace.World, MaxParticles = 20, Bursts = [new(20)] },
            new GravityParticles(),
            new ExplosionFromNBody { soften = 2000 }).Inactive());
        // The rock arrives at a speed of 1, so a threshold of 1.1 makes it bounce and one of 0.9
        // makes it explode.
        var own = new NBodyCollision
        {
            collisionType = CollisionType.EXPLODE_OR_BOUNCE,
            explodeOrBounceVelocity = threshold,
            explosionTemplate = debris,
        };
        var (planet, rock) = Approach(own, null);

        Play(3);

        Assert.Equal(!explodes, Engine.IsActive(rock));
        // After a bounce there is no particle system to find, and the empty array stands in for
        // it.
        var particles = Platform.World.Find<ParticleSystem>()?.Particles.ToArray() ?? [];
        Assert.Equal(explodes ? 20 : 0, particles.Length);
        // Measured from the planet, which moves after the impact. The debris has to fly back to
        // the side the rock came from.
        Assert.All(particles, particle => Assert.InRange(particle.Position.X - planet.Transform.Position.X, -6, -3));
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Without_a_template_an_explosion_still_absorbs()
    {
        // With no explosionTemplate the problem is logged, but the rock must still go.
        var (_, rock) = Approach(new NBodyCollision { collisionType = CollisionType.EXPLODE }, null);

        Play(3);

        Assert.False(Engine.IsActive(rock));
        Assert.Equal(["template not ok"], Host.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notifying_contact_reports_the_passage_unless_its_layer_is_ignored(bool ignored)
    {
        var own = new NBodyCollision { collisionType = CollisionType.NOTIFY };
        // Masking layer 0 silences the contact, and masking layer 1 leaves it alone.
        own.ignoreLayers = LayerMask.Of(ignored ? 0 : 1);
        List<string> events = [];
        var deepest = 0f;
        own.OnImpact += (other, velocity) => events.Add($"{other.Name} {velocity.X:0.0}");
        own.OnImpactStay += depth => deepest = Math.Max(deepest, depth);
        own.OnImpactEnd += () => events.Add("end");
        // A massless planet does not pull on the rock, which therefore goes straight through from
        // -3 to 3 in 6 units of time.
        var (_, rock) = Approach(own, null, planetMass: 0);

        Play(6);

        Assert.Equal(ignored ? [] : ["Planet -1.0", "end"], events);
        Assert.Equal(ignored ? 0 : 1, deepest, 0.02);
        Assert.Equal(3, PositionOf(rock).x, 1e-3);
    }

    /// <summary>
    /// The collider takes its size from the scale of its own object, apart from the body's. With a
    /// null collision the hull can still be hit but has no component to react.
    /// </summary>
    private static SceneObject Hull(float diameter, NBodyCollision? collision) =>
        new SceneObject("Hull", new Collider(), new Rigidbody { IsKinematic = true }, collision).Scaled(diameter);

    /// <summary>A rock of diameter 1 heads at speed 1 for a planet of diameter 2 at the origin.</summary>
    private (NBody Planet, NBody Rock) Approach(NBodyCollision own, NBodyCollision? other, float planetMass = Feather)
    {
        var planet = Body("Planet", planetMass, parts: Hull(2, other));
        var rock = Body("Rock", Feather, new(-3, 0, 0), Vector3.UnitX, Hull(1, own));
        Start(planet, rock);
        return (planet, rock);
    }
}
