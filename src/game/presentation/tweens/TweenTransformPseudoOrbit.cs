namespace Apsis.Game;

/// <summary>Swings a menu body along an arc: from its authored place (0) to out of sight (1).</summary>
public sealed class TweenTransformPseudoOrbit : TweenBase
{
    /// <summary>What is moved; its own transform unless set.</summary>
    public Transform? transform;

    /// <summary>The centre of the arc.</summary>
    public Vector3 referencePosition;

    /// <summary>The length of the arc, in degrees.</summary>
    public float angle = 180f;

    public Vector3 axis = Vector3.Forward;
    public bool fade;

    /// <summary>What fades; the first renderer under the moved transform unless set.</summary>
    public Renderer? renderer;

    public bool hideOnCreate = true;

    /// <summary>The animation curve eases in and out, which must be undone to resume from a place on the arc.</summary>
    public bool smoothStep;

    private Vector3 direction;
    private float sign;

    /// <summary>The share of the arc at which the body was last put.</summary>
    private float covered;

    /// <summary>Sets off from where the body is: 0 brings it back and 1 sends it away.</summary>
    public void TweenTo(float tweenTo)
    {
        var startFrom = smoothStep ? 0.5f + MathF.Sin(MathF.Asin(2f * Scalar.Clamp01(covered) - 1f) / 3f) : covered;
        startFrom = Scalar.Clamp01(startFrom);
        Play(startFrom, startFrom <= tweenTo && tweenTo > 0f ? Direction.Forward : Direction.Reverse);
    }

    protected override void HandleCreate()
    {
        base.HandleCreate();
        transform ??= Transform;
        renderer ??= fade ? transform.GetInChildren<Renderer>() : null;
        axis = axis.Normalized;

        // Bodies on either side of the screen leave by opposite ways.
        sign = Scalar.Sign(transform.Position.X);
        direction = transform.Position - referencePosition;
        if (hideOnCreate)
        {
            Tween(1f);
        }
    }

    protected override void Tween(float t)
    {
        covered = t;
        transform!.Position = referencePosition + Quaternion.AngleAxis(angle * t * sign, axis) * direction;
        if (fade && renderer?.OwnMaterial is { } material)
        {
            material.Color = material.Color.WithAlpha(1f - t);
        }
    }
}
