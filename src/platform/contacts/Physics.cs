namespace Apsis.Platform;

/// <summary>The colliders and bodies of the running game: ray queries and the fixed step.</summary>
public static class Physics
{
    /// <summary>The pull on bodies that use gravity, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private static readonly List<Collider> Colliders = [];
    private static readonly ContactTracker Contacts = new();

    static Physics() => Statics.OnReset(() =>
    {
        Colliders.Clear();
        Contacts.Clear();
    });

    /// <summary>Finds the nearest collider along a ray. Spheres that the ray starts in are passed through.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? layers = null)
    {
        direction = direction.Normalized;
        var mask = layers ?? LayerMask.All;
        Collider? nearest = null;
        foreach (var collider in Colliders)
        {
            if (collider.StopsRays
                && mask.Contains(collider.SceneObject.Layer)
                && DistanceToSurface(origin, direction, collider) is { } distance
                && distance <= maxDistance)
            {
                (nearest, maxDistance) = (collider, distance);
            }
        }

        if (nearest is null)
        {
            hit = default;
            return false;
        }

        var point = origin + direction * maxDistance;
        hit = new RaycastHit(nearest, point, (point - nearest.Transform.Position).Normalized, maxDistance);
        return true;
    }

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Contacts.Forget(collider);
    }

    internal static void ReportContacts() => Contacts.Step(Colliders);

    private static float? DistanceToSurface(Vector3 origin, Vector3 direction, Collider collider)
    {
        var toCentre = collider.Transform.Position - origin;
        var radiusSquared = collider.WorldRadius * collider.WorldRadius;
        var along = Vector3.Dot(toCentre, direction);
        if (along <= 0 || toCentre.LengthSquared() <= radiusSquared)
        {
            return null;
        }

        // Measuring the miss as a vector keeps its precision for small spheres far away.
        var missSquared = (toCentre - direction * along).LengthSquared();
        return missSquared <= radiusSquared ? along - MathF.Sqrt(radiusSquared - missSquared) : null;
    }
}
