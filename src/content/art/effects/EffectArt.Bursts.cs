/*
 * Makes one-shot bursts by stacking particle systems, each on a child object of its own beside the
 * root's. They come from Puff, which emits its whole count at once, does not loop, and simulates
 * in local space so that a burst travels with its object. A count of one gets an emitter of radius
 * zero, which centres a lone flash or ring; larger counts scatter from a small sphere. Sparks
 * takes a Puff and changes a few settings.
 */
namespace Apsis.Content;

public static partial class EffectArt
{
    /// <summary>A flash, a ring, billowing fire and flying sparks, about two units across at size 1.</summary>
    public static SceneObject Explosion(float size = 1f) => new SceneObject(
        "Explosion",
        Puff(1, Material.Particles(), lifetime: 0.45f, speed: 0f, size: 3.4f, FadeOut(Color.Hex(0xFFD9A0))),
        new SceneObject("Ring", Puff(1, Shockwave, 0.5f, 0f, 3f, FadeOut(Color.Hex(0xFFC98F, 0.6f)))),
        new SceneObject("Fire", Puff(22, Billows, (0.5f, 1.2f), (0.5f, 2.1f), (0.7f, 1.2f), Cooling)),
        new SceneObject("Sparks", Sparks(44, speed: (1f, 4.6f), Cooling))).Scaled(size);

    /// <summary>The dust that a landing raises.</summary>
    public static SceneObject LandingDust() => new(
        "Dust",
        Puff(18, Smoke, (0.8f, 1.6f), (0.2f, 0.9f), (0.2f, 0.42f), FadeInAndOut(Color.Hex(0xD9D2C5, 0.55f))));

    /// <summary>The flash, gas and frost with which two stages part.</summary>
    public static SceneObject StageSeparation() => new(
        "Separation",
        Puff(10, Smoke, (0.5f, 1f), (0.3f, 1.1f), (0.2f, 0.4f), FadeInAndOut(Starlight.WithAlpha(0.5f))),
        new SceneObject("Flash", Puff(1, Material.Particles(), 0.35f, 0f, 3.2f, FadeOut(Color.Hex(0xFFE2B8, 0.8f)))),
        new SceneObject("Ring", Puff(1, Shockwave, 0.5f, 0f, 1.2f, FadeOut(Starlight.WithAlpha(0.5f)))),
        new SceneObject("Frost", Sparks(14, speed: (0.6f, 2f), FadeOut(Starlight))));

    /// <summary>A single burst of sprites that swell as they slow down.</summary>
    private static ParticleSystem Puff(
        int count, Material material, Spread lifetime, Spread speed, Spread size, Gradient colors) => new()
        {
            Material = material,
            Space = SimulationSpace.Local,
            Looping = false,
            Duration = 0.1f,
            Bursts = [new Burst(count)],
            Shape = EmitterShapes.Sphere(count > 1 ? 0.05f : 0f),
            StartLifetime = lifetime,
            StartSpeed = speed,
            StartSize = size,
            Drag = 2.6f,
            SizeOverLifetime = Swell,
            ColorOverLifetime = colors,
        };

    /// <summary>
    /// Reuses Puff for its single burst, drag and local space, so a change to those there alters
    /// the sparks too.
    /// </summary>
    private static ParticleSystem Sparks(int count, Spread speed, Gradient colors)
    {
        // Lifetime and size are fixed here, and callers choose only count, speed and colours; the
        // longest-lived spark lasts 1.7.
        var sparks = Puff(count, Material.Particles(), (0.6f, 1.7f), speed, (0.04f, 0.09f), colors);
        (sparks.SizeOverLifetime, sparks.Streak, sparks.MinPixelSize) = (null, 0.12f, 4f);
        // Null removes the Swell curve that Puff set, so a spark keeps its starting size instead
        // of growing like smoke.
        return sparks;
    }
}
