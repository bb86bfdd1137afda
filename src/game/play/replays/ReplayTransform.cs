/*
 * Takes a transform's position and rotation at construction, so the pose stays as sampled while
 * the body moves on, until Apply.
 */
namespace Apsis.Game;

/// <summary>A pose in the world.</summary>
public readonly struct ReplayTransform(Vector3 position, Quaternion rotation)
{
    public readonly Vector3 position = position;
    public readonly Quaternion rotation = rotation;

    public ReplayTransform(Transform transform) : this(transform.Position, transform.Rotation)
    {
    }

    public void Apply(Transform transform) => transform.SetPose(position, rotation);
}
