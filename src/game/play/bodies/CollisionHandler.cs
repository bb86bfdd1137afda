namespace Apsis.Game;

/// <summary>
/// What a contact does to a probe or a rocket: solid ground destroys it, a gas giant brakes it and then crushes it. On
/// a probe this must be enabled before the <see cref="Lander"/>, whose landing it would otherwise take for a crash.
/// </summary>
public sealed class CollisionHandler : Component
{
    /// <summary>How far into a gas giant, from 0 at the rim to 1 at the centre, a craft survives.</summary>
    public const float CrushDepth = 0.5f;

    public required EffectManager effectManager;
    public required NBodyCollision nbodyCollision;
    public Probe? probe;
    public Rocket? rocket;
    public bool applyForces = true;

    private float lastTime;
    private BolideEffect? bolideEffect;

    /// <summary>The gas giant that it is in.</summary>
    private Body? medium;

    /// <summary>The share of its velocity that a craft keeps after some seconds at a depth.</summary>
    public static float BrakingFactor(float seconds, float depth) =>
        seconds * depth >= 1f ? 0f : Scalar.Clamp01(1f + MathF.Log(1f - seconds * depth));

    protected override void HandleEnable()
    {
        nbodyCollision.OnImpact += OnImpact;
        nbodyCollision.OnImpactStay += OnImpactStay;
        nbodyCollision.OnImpactEnd += OnImpactEnd;
    }

    protected override void HandleDisable()
    {
        nbodyCollision.OnImpact -= OnImpact;
        nbodyCollision.OnImpactStay -= OnImpactStay;
        nbodyCollision.OnImpactEnd -= OnImpactEnd;
    }

    private void OnImpact(SceneObject other, Vector3 velocity)
    {
        lastTime = Helpers.SimulationTime;
        if (other.Get<Body>() is { IsGasGiant: true } giant)
        {
            (bolideEffect, medium) = (
                effectManager.SpawnChildEffect<BolideEffect>(Transform, EffectManager.EffectType.Bolide), giant);
            bolideEffect.SceneObject.SetActive(true);
        }
        else
        {
            Crash(FlightNews.Crashed, other.Get<Body>());
        }
    }

    private void OnImpactStay(float depth)
    {
        var now = Helpers.SimulationTime;
        if (applyForces && now > lastTime)
        {
            (probe?.nbody ?? rocket?.nbody)?.Velocity *= BrakingFactor(now - lastTime, depth);
        }

        lastTime = now;
        if (depth >= CrushDepth)
        {
            var giant = medium;
            OnImpactEnd();
            Crash(FlightNews.Crushed, giant);
        }
    }

    private void OnImpactEnd()
    {
        bolideEffect.OrNull?.Dismiss();
        (bolideEffect, medium) = (null, null);
    }

    /// <summary>A probe that is busy landing is left to its lander.</summary>
    /// <param name="cause">The body that it struck, if it was one.</param>
    private void Crash(FlightNews news, Body? cause)
    {
        if (probe is not null && !probe.Objective.HasFlag(ObjectiveType.Land))
        {
            probe.Dismiss(explode: true, inheritVelocity: false, news, cause);
        }

        rocket?.Dismiss(explode: true, inheritVelocity: false, FlightNews.RocketCrashed, cause);
    }
}
