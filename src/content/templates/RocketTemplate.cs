/*
 * Assembles a rocket in one tree that serves each of its types: the model starts as type A, and
 * Rocket holds a mesh for every type to swap in. The body, collider, engine and tweens are made
 * once and used twice, as references in Rocket and as parts of the tree, so both must be the same
 * instances. The result is inactive, so its launch sound waits until the rocket is activated.
 */
namespace Apsis.Content;

/// <summary>The launch stage, in any of its three types.</summary>
internal static class RocketTemplate
{
    /// <summary>In hull diameters.</summary>
    private const float Length = 3f;

    /// <summary>Seconds that a returning booster takes to get home.</summary>
    private const float ReturnTime = 3f;

    public static SceneObject Build(LevelRig rig, LevelView view)
    {
        var nbody = new NBody();
        var retroEngine = Hull.Engine(EffectArt.RocketFlame(), Sounds.Thruster, volume: 0.3f);
        // The turning component is on the hull, so the model and its flames swing with the flight
        // while the root does not. The hull's scale applies too, which leaves the model at 3 × 0.3
        // = 0.9.
        var hull = Hull.Build(out var collider, out var contacts).With(
            new RotateToVelocity { nbody = nbody, maxRotationRate = 2f },
            CraftArt.Rocket(
                Rocket.Type.A).With(MainEngine(), retroEngine.SceneObject).Scaled(Length).As(out var model));
        // Set here and not in Hull.Build, which probes share, so that only the rocket's collider
        // lets rays through.
        collider.StopsRays = false;

        var rocket = new Rocket
        {
            gameStateManager = rig.Game,
            camera = view.GameCamera,
            effectManager = view.Effects,
            nbody = nbody,
            collider = collider,
            crumbleParticles = EffectArt.LandingDust().With(new AutoDestructParticleSystem()).Inactive(),
            tweenPositionBezier = OverTheReturn(new TweenPositionBezier { worldSpace = true }, Curve.EaseInOut),
            tweenThruster = OverTheReturn(new TweenThruster { thruster = retroEngine, to = 1f }, Curve.EaseIn),
            meshFilter = model.Require<MeshRenderer>(),
            views = Enum.GetValues<Rocket.Type>().ToDictionary(type => type, CraftArt.RocketMesh),
        };
        return new SceneObject("Rocket",
            nbody,
            new AutoRegisterNBody(),
            new Body { registerOffscreenIndicator = false },
            rocket,
            new SpentStage(rocket),
            new CollisionHandler { effectManager = view.Effects, nbodyCollision = contacts, rocket = rocket },
            rocket.tweenPositionBezier,
            rocket.tweenThruster,
            new AudioSource { Clip = Sounds.Launch, PlayOnEnable = true, Release = 0.6f },
            EffectArt.RocketExhaust().With(new ParticleSystemManager()),
            hull,
            rocket.crumbleParticles).Inactive();
    }

    /// <summary>
    /// Hands back the tween it was given, so that it can be set up inside an initializer. Both
    /// tweens get the same length, so if they start together the retro flame is at its full 1 just
    /// as the booster arrives. They follow the time scale, and so slow down with the game.
    /// </summary>
    private static T OverTheReturn<T>(T tween, Curve easing) where T : TweenBase
    {
        (tween.duration, tween.ignoreTimeScale, tween.animationCurve) = (ReturnTime, false, easing);
        return tween;
    }

    /// <summary>
    /// Having no particles to wait for, the flame goes out the moment that the rocket dismisses its effects.
    /// </summary>
    private static SceneObject MainEngine() => EffectArt.RocketFlame().With(new ParticleSystemManager());
}
