namespace Apsis.Orbital;

/// <summary>Reports when a ship enters or leaves the sphere of influence of the lighter of two bodies.</summary>
public sealed class PatchedConicSOI : Component
{
    /// <summary>The heavier body, which is taken to dominate at the start.</summary>
    public required NBody body1;

    public required NBody body2;
    public required NBody spaceship;

    /// <summary>The object whose <see cref="IPatchedConicChange"/> is told.</summary>
    public required SceneObject conicChange;

    private IPatchedConicChange? patchChanged;

    /// <summary>The radius of the sphere as a share of the distance between the two bodies.</summary>
    private float massRatio25;

    private bool isInside;

    protected override void HandleStart()
    {
        if (body1.mass < body2.mass)
        {
            Log.Warning("Patched conic requires body1 mass > body2 mass");
        }

        massRatio25 = MathF.Pow(body2.mass / body1.mass, 0.4f);
        patchChanged = conicChange.Get<IPatchedConicChange>();
    }

    protected override void HandlePhysicsStep()
    {
        if (spaceship.engineRef is null)
        {
            return;
        }

        var sphere = StateVector.Between(body1, body2).Position.magnitude * massRatio25;
        var distance = StateVector.Between(body2, spaceship).Position.magnitude;
        if (isInside ? distance > sphere : distance < sphere)
        {
            isInside = !isInside;
            patchChanged?.OnNewInfluencer(isInside ? body2 : body1, isInside ? body1 : body2);
        }
    }
}
