namespace Apsis.Framework;

/// <summary>Turns a quad so that a camera sees its surface.</summary>
public sealed class FaceQuadToCamera : Component
{
    /// <summary>The main camera unless another is given.</summary>
    public Transform? target;

    protected override void HandleStart() => target ??= Camera.Main?.Transform;

    protected override void HandleFrame()
    {
        if (target.IsAlive)
        {
            Transform.Rotation = Quaternion.Look(Transform.Position - target.Position);
        }
    }
}
