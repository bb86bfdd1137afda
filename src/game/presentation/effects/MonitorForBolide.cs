/*
 * Tests the probe against each body in every frame and keeps one fireball for each gas giant it is
 * inside. An entry in activeEffects marks a dive in progress: entering adds it, leaving removes it
 * and dismisses the effect.
 */
namespace Apsis.Game;

/// <summary>Wraps a replayed probe in a fireball while it is inside a gas giant.</summary>
public sealed class MonitorForBolide : Component
{
    public const float ScaleMultiplier = 5f;

    public required Body body;

    private readonly Dictionary<Body, BolideEffect> activeEffects = [];
    private IEnumerable<Body> bodies = [];

    /// <param name="others">A live collection; it may hold the probe itself.</param>
    public void Monitor(IEnumerable<Body> others) => bodies = others;

    protected override void HandleFrame()
    {
        foreach (var other in bodies)
        {
            if (IsDivingInto(other))
            {
                if (!activeEffects.ContainsKey(other))
                {
                    activeEffects[other] = SpawnFireball();
                }
            }
            else if (activeEffects.Remove(other, out var effect))
            {
                // Removing the entry first means one dismissal for each dive, and a fresh fireball
                // on the next.
                effect.Dismiss();
            }
        }
    }

    /// <summary>
    /// The probe's own size plays no part: with a radius of 50 it is inside at a distance of 49 and
    /// outside at 50.
    /// </summary>
    private bool IsDivingInto(Body other) => other != body
        && Helpers.IsGasGiant(other.bodyType)
        && Vector3.Distance(body.Collider.Transform.Position, other.Collider.Transform.Position) < other.Radius;

    private BolideEffect SpawnFireball()
    {
        var effects = DependencyLocator.Locate<EffectManager>()!;
        var effect = effects.SpawnChildEffect<BolideEffect>(Transform, EffectManager.EffectType.Bolide);
        // Flags and scale are set before activation, because the effect reads both when it starts.
        effect.effects = BolideEffect.EffectType.Fireball;
        effect.Transform.LocalScale *= ScaleMultiplier;
        effect.SceneObject.SetActive(true);
        return effect;
    }
}
