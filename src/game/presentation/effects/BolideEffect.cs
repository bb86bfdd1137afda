/*
 * Starts the parts chosen in the effects flags when the component starts, and winds those parts
 * down in Dismiss. Both methods read the flags when they run, so these have to be set before the
 * start. The shake has no tween to reverse; its routine goes on only while the component is
 * enabled, which is why Dismiss ends by disabling it.
 */
namespace Apsis.Game;

/// <summary>The fireball, sparks, roar and shake of a dive into a gas giant.</summary>
public sealed class BolideEffect : Component
{
    public required ImpulseSource impulseSource;
    public required ParticleSystemManager particleSystemManager;
    public required TweenAudioVolume tweenAudio;
    public required TweenTransform tweenScale;
    public EffectType effects = EffectType.Fireball | EffectType.Particles | EffectType.Audio | EffectType.CameraShake;

    [Flags]
    public enum EffectType
    {
        None = 0,
        Fireball = 1,
        Particles = 2,
        Audio = 4,
        CameraShake = 8,
    }

    public void Dismiss()
    {
        if (effects.HasFlag(EffectType.Fireball))
        {
            // Without a reset the reversal sets out from the size reached so far, even if the
            // fireball was still growing.
            tweenScale.Play(resetToBeginning: false, TweenBase.Direction.Reverse);
        }

        if (effects.HasFlag(EffectType.Particles))
        {
            particleSystemManager.OrNull?.Dismiss();
        }

        if (effects.HasFlag(EffectType.Audio))
        {
            tweenAudio.Play(resetToBeginning: false, TweenBase.Direction.Reverse);
        }

        Enabled = false;
    }

    protected override void HandleStart()
    {
        if (effects.HasFlag(EffectType.Fireball))
        {
            tweenScale.Tween(Vector3.Zero, GetFireballSize(), resetToBeginning: true, TweenBase.Direction.Forward);
        }

        if (effects.HasFlag(EffectType.Particles))
        {
            particleSystemManager.Initiate();
        }

        if (effects.HasFlag(EffectType.Audio))
        {
            tweenAudio.Play(resetToBeginning: true, TweenBase.Direction.Forward);
            tweenAudio.audioSource.Play();
        }

        Run(ShakeRoutine());
    }

    /// <summary>A live body is sized by its collider; a replayed one's own scale is inherited.</summary>
    private Vector3 GetFireballSize()
    {
        // Read as an argument, before the tween sets out from zero. A local scale of 2 under a
        // body of scale one whose collider has world scale 3 gives 6; otherwise it stays 2.
        var size = tweenScale.Transform.LocalScale;
        return GetInParent<Body>() is { } body && Helpers.Approximately(body.Transform.LocalScale, Vector3.One)
            ? size * body.Collider.Transform.WorldScale
            : size;
    }

    private IEnumerator<Wait> ShakeRoutine()
    {
        while (Enabled && effects.HasFlag(EffectType.CameraShake))
        {
            impulseSource.Generate();
            yield return Wait.Seconds(impulseSource.Definition.SustainTime);
        }
    }
}
