/*
 * Gives the effect manager its builders, keyed by effect type, and its sound clips. The builders
 * return inactive objects, so that sounds set to play on enable wait for activation. Explosions
 * and bolides also carry what destroys them. A ping is built directly for one probe, and takes its
 * frames from a sheet that is painted on first use and then shared.
 */
namespace Apsis.Content;

/// <summary>The explosions, fireball, laser and sounds that gameplay asks the effect manager for.</summary>
internal sealed class EffectTemplates(GameStateManager game, Camera camera)
{
    /// <summary>
    /// A grid of 6 by 6 cells, 96 pixels each, gives 36 frames on a sheet 576 pixels square. The
    /// animation's rows and columns must match this grid.
    /// </summary>
    private const int PingGrid = 6;
    private const int PingFramePixels = 96;

    /// <summary>A ring that widens from frame to frame, quickly at first.</summary>
    private static readonly Lazy<Texture> PingSheet = new(
        () => PixelTexture.Paint(PingGrid * PingFramePixels, PingGrid * PingFramePixels, PaintPing));

    public SceneObject Manager()
    {
        // Made before the manager, which needs its transform as the parent of the effects.
        var root = new SceneObject("Effects");
        return root.With(new EffectManager
        {
            instanceParent = root.Transform,
            soundEffectTemplate = new Template(Sound),
            effectTemplates =
            {
                [EffectManager.EffectType.ProbeExplosion] = new(() => Explosion(1f, Sounds.ProbeExplosion)),
                [EffectManager.EffectType.RocketExplosion] = new(() => Explosion(1.4f, Sounds.RocketExplosion)),
                [EffectManager.EffectType.Bolide] = new(Bolide),
                [EffectManager.EffectType.LaserBeam] = new(Laser),
                [EffectManager.EffectType.Trail] = new(() => EffectArt.ReplayTrail().Inactive()),
            },
            soundEffectAudioClips =
            {
                [EffectManager.SoundEffectType.StartScanning] = Sounds.StartScanning,
                [EffectManager.SoundEffectType.StopScanning] = Sounds.StopScanning,
                [EffectManager.SoundEffectType.OutOfBounds] = Sounds.OutOfBounds,
                [EffectManager.SoundEffectType.Medal] = Sounds.Medal,
                [EffectManager.SoundEffectType.PowerFailure] = Sounds.PowerFailure,
            },
        });
    }

    public SceneObject Ping(Probe probe, Body body) => new(
        "Ping",
        new AudioSource { Clip = Sounds.Ping, IsSpatial = true }.As(out var sound),
        new FrameAnimation
        {
            camera = camera,
            body = body,
            texture = PingSheet.Value,
            rows = PingGrid,
            columns = PingGrid,
            play = false,
        }.As(out var frames),
        new PingAnimation
        {
            gameStateManager = game,
            probe = probe,
            camera = camera,
            frameAnimation = frames,
            audioSource = sound,
        });

    /// <summary>
    /// Colours one pixel of the sheet. Its cell gives the age of the ring, the age gives the
    /// radius, and the distance from that circle gives the opacity.
    /// </summary>
    private static Color PaintPing(Vector2 uv)
    {
        var cell = Vector2.Truncate(uv * PingGrid);
        // Rows are counted from the highest Y: cell (0, 5) has age 0, and cell (5, 0) has (5 + 30)
        // / 36, so the age stays just below 1.
        var age = (cell.X + (PingGrid - 1 - cell.Y) * PingGrid) / (PingGrid * PingGrid);
        // Grows from 3 towards 45 pixels. The 3 pixels left at the edge keep the line out of the
        // neighbouring frames.
        var radius = float.Lerp(3f, PingFramePixels / 2f - 3f, Curve.EaseOut.Evaluate(age));
        // Measured from the middle of the cell, in pixels like the radius.
        var distance = (uv * PingGrid - cell - new Vector2(0.5f)).Length() * PingFramePixels;
        // Opaque up to 0.3 pixels from the circle and gone at 1.3, which smooths the line's edges.
        return Theme.Accent.WithAlpha(Scalar.Clamp01(1.3f - MathF.Abs(distance - radius)));
    }

    /// <summary>A diving craft is inside a globe, which would otherwise hide its fire.</summary>
    private static SceneObject ShiningThrough(SceneObject fire)
    {
        // Reaches only the renderers present now, so anything that must shine through has to be
        // attached before this call.
        foreach (var renderer in fire.GetAllInChildren<Renderer>())
        {
            renderer.OwnMaterial.ShinesThrough = true;
        }

        return fire;
    }

    /// <summary>
    /// Has no clip of its own, since one template serves every sound effect.
    /// </summary>
    private static SceneObject Sound() =>
        new SceneObject("Sound", new AudioSource { IsSpatial = true }, new AutoDestructAudioSource()).Inactive();

    /// <summary>
    /// The size drives the camera shake as well: 1 gives an amplitude of 0.4, and the rocket's 1.4
    /// gives 0.56. The timeline destroys the whole object after 3.5 seconds, so a longer clip would
    /// be cut off.
    /// </summary>
    private static SceneObject Explosion(float size, AudioClip clip)
    {
        var blast = ShiningThrough(EffectArt.Explosion(size));
        return blast.With(
            new AudioSource { Clip = clip, PlayOnEnable = true, IsSpatial = true },
            new RandomizePitch(),
            new ImpulseSource { Definition = new ImpulseDefinition { Amplitude = 0.4f * size } }.As(out var shake),
            new GenerateImpulse { impulseSource = shake },
            new TimelinePlayer { Timeline = new Timeline(3.5f).At(3.5f, blast.Destroy) }).Inactive();
    }

    private static SceneObject Bolide()
    {
        var roar = new AudioSource { Clip = Sounds.Bolide, Loop = true, HoldsWhilePaused = true, Release = 0.5f };
        // The effect refers to parts that sit on different objects below. The scale tween is on
        // the fireball alone, so the sparks keep their size.
        var effect = new BolideEffect
        {
            impulseSource = new ImpulseSource { Definition = new() { Amplitude = 0.08f, SustainTime = 0.3f } },
            particleSystemManager = new ParticleSystemManager(),
            tweenAudio = new TweenAudioVolume { audioSource = roar, to = 1f, duration = 0.4f },
            tweenScale = new TweenTransform
            {
                property = TweenTransform.Property.Scale,
                duration = 0.4f,
                ignoreTimeScale = false,
                animationCurve = Curve.EaseOut,
            },
        };
        // A finish while the effect is enabled, as when the fire has grown to full size, must
        // leave it alone. Only one that comes after the effect was disabled removes the object.
        effect.tweenScale.OnFinished += () =>
        {
            if (!effect.Enabled)
            {
                effect.SceneObject.Destroy();
            }
        };

        return new SceneObject(
            "Bolide",
            effect,
            effect.impulseSource,
            roar,
            effect.tweenAudio,
            ShiningThrough(EffectArt.Fireball()).With(effect.tweenScale),
            ShiningThrough(EffectArt.FireballSparks()).With(effect.particleSystemManager)).Inactive();
    }

    /// <summary>
    /// Mount and beam are each inactive, so activating the mount alone leaves the beam dark and its
    /// looping sound silent until the beam is activated too.
    /// </summary>
    private SceneObject Laser()
    {
        var beam = EffectArt.Laser(CraftScale.LaserLength).Exposing(out LaserEffect laser);
        beam.With(new AudioSource { Clip = Sounds.Laser, Loop = true, PlayOnEnable = true, HoldsWhilePaused = true });
        var aiming = new AimableLaserBeam { gameStateManager = game, laser = laser };
        return new SceneObject("Laser mount", aiming, beam.Inactive()).Inactive();
    }
}
