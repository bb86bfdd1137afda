namespace Apsis.Framework;

/// <summary>Keeps the world's orientation however its parent turns.</summary>
public sealed class AlignRotation : Component
{
    protected override void HandleFrame() => Transform.Rotation = Quaternion.Identity;
}
