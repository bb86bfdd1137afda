/*
 * Lets scene effects run for a set time in a headless host and checks what is left or where things
 * stand. Each test builds its own object from small round numbers, so the expected value follows
 * from a rate, a duration or a count, and the tolerances take up the rounding to whole frames.
 * Mistakes in the setup, such as a template that copies itself, are expected to show up in the
 * host's list of problems and not as a hang.
 */
namespace Apsis.Game.Tests;

public sealed class SceneryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Meteors_stop_at_their_cutoff_and_do_not_pile_up()
    {
        var meteor = new Template(() => new SceneObject(
            "Meteor",
            new TrailRenderer { Lifetime = 1f }.As(out var trail),
            new MeteorEffect { trailRenderer = trail, speed = 50f }));
        // Equal ends take the chance out of the range. One meteor each half second, each living
        // two seconds, makes about four at a time, hence 3 to 5. A fall of one second at speed 50
        // goes from 100 to 50, and the bound of 49 allows for the last frame.
        var spawner = new MeteorEffectSpawner { meteorEffectTemplate = meteor, randomSpawnRange = new(0.5f, 0.5f) };
        host.Load(new SceneObject("Sky", spawner).At(0f, 100f));
        host.Run(30);

        // Each falls for a second and fades for another.
        Assert.InRange(spawner.Transform.ChildCount, 3, 5);
        Assert.All(World.FindAll<MeteorEffect>(), each => Assert.InRange(each.Transform.Position.Y, 49f, 100f));
    }

    [Fact]
    public void A_template_that_replicates_itself_stops_after_one_generation()
    {
        // The lambda captures the variable, not its value, so the null is replaced before Build
        // first runs it.
        Template item = null!;
        item = new Template(() => new SceneObject("Rock", new Replicator { item = item, count = 2 }));
        host.Load(item.Build());
        host.Run(0.5);

        // The first rock and its two copies make three; each copy then refuses to go on and
        // reports one problem.
        Assert.Equal(3, World.FindAll<Replicator>().Count);
        Assert.Equal(2, host.Problems.Count());
    }

    [Theory]
    [InlineData(true, 4f, 24f)]
    [InlineData(false, 4f, 6f)]
    public void A_planet_spins_with_the_simulation_if_there_is_one(bool hasSimulation, float rate, float degrees)
    {
        var simulation = new SimulationHelper();
        var planet = new SceneObject(
            "Planet", new Rigidbody { IsKinematic = true }, new InitializePlanet { rotation = 3f });
        host.Load(planet, new SceneObject("Simulation", hasSimulation ? simulation : null));

        var before = planet.Transform.Rotation;
        // The rate is set even when the simulation is not in the scene, and must then change
        // nothing: the planet turns 6 degrees in a second alone, and 4 times 6, or 24, with it.
        simulation.simulationRate.Value = rate;
        host.Run(1);

        Assert.Equal(degrees, Quaternion.Angle(before, planet.Transform.Rotation), 0.2f);
    }

    [Theory]
    [InlineData(25f, 16)]
    [InlineData(0f, 0)]
    public void A_burst_makes_one_particle_for_each_grain_and_clears_them_away(float grain, int expected)
    {
        var particle = new Template(() => new SceneObject(
            "Particle",
            new RectTransform { SizeDelta = new Vector2(grain) },
            new Image(),
            new Rigidbody2D(),
            new TweenGraphicAlpha { to = 0f },
            new InterfaceEffectView()).Inactive());
        var block = new Sprite("Block", Vector2.One, SpriteLayer.Fill("M-1 -1 L2 -1 L2 2 L-1 2 Z"));
        var bursts = new InterfaceEffectManager { particleTemplate = particle };
        var image = new Image { Sprite = block };
        host.Load(new SceneObject("Burst", new RectTransform(), image, bursts));

        bursts.Burst(image);
        Assert.Equal(expected, bursts.Transform.ChildCount);
        // A grain of no size must be reported and make nothing, instead of dividing the image
        // without end.
        Assert.Equal(grain == 0f, host.Problems.Any());

        host.Run(1.1);
        Assert.Equal(0, bursts.Transform.ChildCount);
    }

    [Theory]
    [InlineData(90f, 22.5f)]
    [InlineData(-10f, -5f)]
    public void A_lander_turns_toward_the_stick_at_a_limited_rate(float offBy, float degreesPerSecond)
    {
        var turner = new RotateLanderToAim();
        host.Load(new SceneObject("Lander", turner));

        // The stick is pushed halfway. The figures fit an angle capped at 45 and halved by the
        // push: 90 gives 22.5, while 10 stays under the cap and gives 5.
        turner.direction = (Vector3.Up.Rotated(offBy) * 0.5f).XY;
        host.Step();

        Assert.Equal(degreesPerSecond, turner.Transform.Up.XY.AngleFromUp() / host.FrameTime, 0.5f);
    }

    [Fact]
    public void A_scripted_character_keeps_its_timetable_and_blends_its_look()
    {
        var animator = new Animator
        {
            Parameters = [AnimatorParameter.Int("Animation"), AnimatorParameter.Float("HeadHorizontal")],
        };
        var character = new ScriptedCharacterAnimator
        {
            animator = animator,
            scripts =
            [
                new() { timeDelta = 2f, position = new Vector3(4f, 0f, 0f), parameters = new() { animation = 1 } },
                new() { position = new Vector3(9f, 0f, 0f), parameters = new() { animation = 2, headHorizontal = 1f } },
            ],
        };
        host.Load(new SceneObject("Figure", animator, character));

        // Halfway through the two seconds of the first entry the figure is halfway to 4. The
        // second entry has no duration, so at 2.25 s it already stands at 9, while the head value
        // has blended for 0.25 s and reached only 0.25.
        host.Run(1);
        Assert.Equal(2f, character.Transform.Position.X, 0.1f);

        host.Run(1.25);
        Assert.Equal(9f, character.Transform.Position.X);
        Assert.Equal(2, animator.GetInt("Animation"));
        Assert.Equal(0.25f, animator.GetFloat("HeadHorizontal"), 0.04f);
    }
}
