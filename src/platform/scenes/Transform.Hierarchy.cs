using System.Runtime.InteropServices;

namespace Apsis.Platform;

public partial class Transform
{
    private Transform? parent;
    private List<Transform>? children;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: true);
    }

    public Transform Root => parent?.Root ?? this;

    /// <summary>A live view: copy it before adding, moving or removing children, or holding it over a wait.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children?.Count ?? 0;

    /// <summary>The place among the parent's children; a value past the end means last.</summary>
    public int SiblingIndex
    {
        get => parent?.children!.IndexOf(this) ?? 0;
        set
        {
            if (parent?.children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Scalar.Clamp(value, 0, siblings.Count), this);
                parent.HandleChildrenChanged();
            }
        }
    }

    public Transform GetChild(int index) => Children[index];

    /// <summary>True for the transform itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// Moves under another parent, or to the top of the scene. A dormant object wakes under a live parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose)
    {
        if (newParent == parent || IsDestroyed)
        {
            return;
        }

        if (newParent is not null && (newParent.IsDestroyed || newParent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{newParent.Name} cannot be the parent of {Name}.");
        }

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var scene = SceneObject.Scene;
        Unlink();
        Link(newParent);
        if (keepWorldPose)
        {
            LocalScale = Unscale(scale, newParent?.WorldScale ?? Vector3.One);
            SetPose(position, rotation);
        }

        SceneObject.Rehome(newParent is null ? scene : null);
    }

    internal void Unlink()
    {
        var former = parent;
        parent = null;
        former?.children!.Remove(this);
        former?.HandleChildrenChanged();
    }

    private protected virtual void HandleParentChanged()
    {
    }

    private protected virtual void HandleChildrenChanged()
    {
    }

    private void Link(Transform? newParent)
    {
        parent = newParent;
        if (newParent is not null)
        {
            (newParent.children ??= []).Add(this);
            newParent.HandleChildrenChanged();
        }

        Invalidate();
        HandleParentChanged();
    }
}
