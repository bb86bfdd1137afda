namespace Apsis.Platform;

/// <summary>A recipe for scene objects: each call of its builder makes a fresh, dormant copy.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>A copy that never wakes, for code that only reads the template.</summary>
    public SceneObject Prototype => field ??= build();

    public string Name => Prototype.Name;

    /// <summary>A dormant copy, to be configured or nested before it wakes.</summary>
    public SceneObject Build() => build();

    /// <summary>A live copy with the template's local pose, under a parent or at the top of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Wake(build(), parent);

    /// <summary>A live copy that has the given world pose before any of its hooks run.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (parent is not null)
        {
            position = parent.InverseTransformPoint(position);
            rotation = Quaternion.Conjugate(parent.Rotation) * rotation.Normalized;
        }

        return Wake(build().At(position).Turned(rotation), parent);
    }

    public override string ToString() => Name;

    private static SceneObject Wake(SceneObject copy, Transform? parent)
    {
        if (parent is null)
        {
            return copy.Spawn();
        }

        copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }
}
