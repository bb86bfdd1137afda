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

    public static void Explode(EffectManager effects, EffectManager.EffectType type, NBody craft, bool inheritVelocity)
    {
        var position = craft.Transform.Position;
        var explosion = effects.SpawnEffect(type, position);
        explosion.SetActive(true);
        if (inheritVelocity)
        {
            var drift = Helpers.IsNaN(craft.Velocity) ? Vector3.Zero : craft.Velocity;
            explosion.Add(new TweenTransform { ignoreTimeScale = false })
                .TweenTo(position + drift, true, TweenBase.Direction.Forward);
        }
    }
}
