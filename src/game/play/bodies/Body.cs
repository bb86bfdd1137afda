namespace Apsis.Game;

/// <summary>The game's name and size for a simulated object: a celestial body, a probe or a rocket.</summary>
public sealed class Body : Component
{
    public BodyType bodyType;
    public bool registerOffscreenIndicator = true;

    /// <summary>The game time at which the body appeared.</summary>
    public double initializationTime;

    private OffscreenIndicatorManager? offscreenIndicators;
    private OffscreenIndicator? offscreenIndicator;
    private Collider? collider;
    private float? radius;

    /// <summary>Its object carries the model and is scaled to the body's diameter.</summary>
    public Collider Collider => collider = collider.OrNull ?? GetInChildren<Collider>()!;

    /// <summary>Measured once.</summary>
    public float Radius => radius ??= Collider.Transform.GetRadius();

    public bool IsGasGiant => Helpers.IsGasGiant(bodyType);

    public void DismissIndicator()
    {
        if (offscreenIndicator.IsAlive)
        {
            offscreenIndicators?.Unregister(offscreenIndicator);
        }

        offscreenIndicator = null;
    }

    public void UpdateReplayPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Collider.TryGet(out Rigidbody? rigidbody))
        {
            rigidbody.MovePosition(position);
            rigidbody.MoveRotation(rotation);
        }
        else
        {
            Collider.Transform.SetPose(position, rotation);
        }
    }

    protected override void HandleCreate() => initializationTime = Time.Now;

    protected override void HandleEnable()
    {
        if (registerOffscreenIndicator)
        {
            offscreenIndicators ??= DependencyLocator.Locate<OffscreenIndicatorManager>();
            offscreenIndicator = offscreenIndicators?.Register(this);
        }
    }

    protected override void HandleDisable() => DismissIndicator();
}
