namespace Apsis.Game;

/// <summary>Points its object at the target, as long as that lies ahead of the probe.</summary>
public sealed class LaserBeam : Beam
{
    protected override void HandleFrame()
    {
        Transform.LocalRotation = Quaternion.Identity;

        var toTarget = ToTarget.Normalized;
        if (toTarget != Vector3.Zero && Vector3.Angle(Transform.Forward, toTarget) < 90f)
        {
            Transform.Rotation = Quaternion.FromTo(Transform.Forward, toTarget) * Transform.Rotation;
        }
    }
}
