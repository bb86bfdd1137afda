namespace Apsis.Game;

/// <summary>A pickup. It flies to the craft that touches it, and returns to its place if that craft is lost.</summary>
public sealed class Collectable : Component, IContactHandler
{
    private const float FlightTime = 2f;

    public required SimulationHelper simulationHelper;
    public required Collider collider;
    public required AudioSource audioSource;

    /// <summary>The speed of its flight, as a share of the collector's.</summary>
    public float speedMultiplier = 0.9f;

    /// <summary>What is left of its size after each frame of the flight.</summary>
    public float scaleMultiplier = 0.98f;

    private Vector3 defaultPosition;
    private Vector3 defaultScale;

    public void Restore()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    public void HandleContactEnter(Collider other)
    {
        if (other.GetInParent<Probe>() is { } probe)
        {
            Collect(probe.collectables, probe.nbody);
        }
        else if (other.GetInParent<Rocket>() is { isActive: true } rocket)
        {
            Collect(rocket.collectables, rocket.nbody);
        }
    }

    protected override void HandleCreate() =>
        (defaultPosition, defaultScale) = (Transform.Position, Transform.LocalScale);

    protected override void HandleDisable()
    {
        (Transform.Position, Transform.LocalScale) = (defaultPosition, defaultScale);
        collider.Enabled = true;
    }

    private void Collect(List<Collectable> cargo, NBody collector)
    {
        cargo.Add(this);
        audioSource.Play();
        collider.Enabled = false;
        Run(TweenRoutine(collector));
    }

    private IEnumerator<Wait> TweenRoutine(NBody collector)
    {
        var end = Time.Now + FlightTime;
        var speed = collector.Velocity.Length() * speedMultiplier;
        while (Time.Now < end && collector.IsAlive)
        {
            var step = speed * simulationHelper.simulationRate.Value * Time.Delta;
            Transform.Position += (collector.Transform.Position - Transform.Position).ClampLength(step);
            Transform.LocalScale *= scaleMultiplier;
            yield return Wait.NextFrame;
        }

        SceneObject.SetActive(false);
    }
}
