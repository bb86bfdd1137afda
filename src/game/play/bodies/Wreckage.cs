namespace Apsis.Game;

/// <summary>What the end of a probe and the end of a rocket have in common.</summary>
internal static class Wreckage
{
    /// <summary>Lets a craft's effects run out on their own and returns its pickups to their places.</summary>
    public static void Shed(Component craft, List<Collectable> collectables)
    {
        craft.GetInChildren<BolideEffect>()?.Dismiss();
        craft.GetAllInChildren<ParticleSystemManager>().ForEach(static particles => particles.Dismiss());
        collectables.ForEach(static collectable => collectable.Restore());
    }

    /// <param name="size">
    /// Of the burst as it is drawn and heard, against its template's. The shake of the view is left as it is: it nudges
    /// an aim that is being pulled as it comes, and flights are planned with it.
    /// </param>
    public static void Explode(
        EffectManager effects, EffectManager.EffectType type, NBody craft, bool inheritVelocity, float size = 1f)
    {
        var position = craft.Transform.Position;
        var explosion = effects.SpawnEffect(type, position);
        if (size != 1f)
        {
            explosion.Transform.LocalScale *= size;
            explosion.GetAllInChildren<AudioSource>(includeInactive: true).ForEach(sound => sound.Volume *= size);
        }

        explosion.SetActive(true);
        if (inheritVelocity)
        {
            var drift = Helpers.IsNaN(craft.Velocity) ? Vector3.Zero : craft.Velocity;
            explosion.Add(new TweenTransform { ignoreTimeScale = false })
                .TweenTo(position + drift, true, TweenBase.Direction.Forward);
        }
    }
}
