namespace Apsis.Platform;

/// <summary>A trigger sphere around its object. It reports contacts and stops rays, but never pushes back.</summary>
public sealed class Collider : Component
{
    /// <summary>In local units; the default makes the object's scale the sphere's diameter.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The layers it touches. A contact needs the consent of both colliders.</summary>
    public LayerMask ContactLayers { get; set; } = LayerMask.All;

    /// <summary>Also touches what it passed through between two steps. For small, fast objects.</summary>
    public bool IsSwept { get; set; }

    /// <summary>Off for a zone that makes contacts but hides nothing.</summary>
    public bool StopsRays { get; set; } = true;

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public Bounds Bounds => new(Transform.Position, new Vector3(2 * WorldRadius));

    /// <summary>The body on its object or the nearest ancestor. Two colliders without one never touch.</summary>
    public Rigidbody? AttachedBody => GetInParent<Rigidbody>();

    /// <summary>Where the last physics step saw it; null until one has since it was enabled.</summary>
    internal Vector3? LastCentre { get; set; }

    /// <summary>An object that has blown up must not do so again in the steps that remain of its last frame.</summary>
    internal bool IsPresent
    {
        get
        {
            var holder = Transform;
            while (holder is { SceneObject.IsDueForDestruction: false })
            {
                holder = holder.Parent;
            }

            return holder is null && LastCentre is not null;
        }
    }

    protected override void HandleEnable() => Physics.Add(this);

    protected override void HandleDisable()
    {
        LastCentre = null;
        Physics.Remove(this);
    }
}
