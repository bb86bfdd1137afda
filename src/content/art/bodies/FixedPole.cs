namespace Apsis.Content;

/// <summary>Takes its parent's spin but not its tilt, so that rings are never seen edge on.</summary>
public sealed class FixedPole : Component
{
    /// <summary>Where the object's y axis points, in the world.</summary>
    public required Vector3 pole;

    protected override void HandleLateFrame()
    {
        var spin = Transform.Parent?.Rotation ?? Quaternion.Identity;
        Transform.Rotation = Quaternion.FromTo(spin * Vector3.Up, pole) * spin;
    }
}
