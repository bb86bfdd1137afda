namespace Apsis.Game;

/// <summary>A shooting star: it falls until it burns out, then its trail fades and it is removed.</summary>
public sealed class MeteorEffect : Component
{
    public required TrailRenderer trailRenderer;
    public Vector3 direction = Vector3.Down;
    public bool randomizeDirection;
    public float randomizeDirectionAngle = 30f;
    public float speed = 10f;

    /// <summary>The world height at which it burns out.</summary>
    public float cutoffHeight = 50f;

    public bool randomizeCutoffHeight;

    /// <summary>The largest share of the fall by which it may burn out early.</summary>
    public float cutoffHeightModifier = 0.5f;

    private float fadeTime;
    private float alpha = 1f;
    private Vector3 origin;
    private float maximumTravelDistance;

    protected override void HandleStart()
    {
        direction = direction.Normalized;
        if (randomizeDirection)
        {
            direction = Quaternion.AngleAxis(Rng.Value * randomizeDirectionAngle, Rng.OnUnitSphere) * direction;
        }

        origin = Transform.Position;
        maximumTravelDistance = origin.Y - cutoffHeight;
        if (randomizeCutoffHeight)
        {
            cutoffHeight += maximumTravelDistance * Rng.Value * cutoffHeightModifier;
        }

        fadeTime = trailRenderer.Lifetime;
    }

    protected override void HandleFrame()
    {
        var position = Transform.Position;
        if (position.Y > cutoffHeight && Vector3.Distance(position, origin) < maximumTravelDistance)
        {
            Transform.Position = position + direction * (speed * Time.Delta);
            fadeTime -= Time.Delta;
        }
        else
        {
            BurnOut();
        }
    }

    private void BurnOut()
    {
        if (trailRenderer.Emitting)
        {
            trailRenderer.Emitting = false;
            SceneObject.Destroy(delay: trailRenderer.Lifetime);
        }

        if (fadeTime > 0f)
        {
            alpha = MathF.Max(alpha - Time.Delta / fadeTime, 0f);
        }

        trailRenderer.SetAlpha(alpha);
    }
}
