namespace Apsis.Content;

/// <summary>Turns its object's forward axis the way that it is being carried.</summary>
public sealed class FaceMotion : Component
{
    private const float SmallestStep = 1e-3f;

    private Vector3 lastPosition;

    protected override void HandleStart() => lastPosition = Transform.Position;

    protected override void HandleLateFrame()
    {
        var step = Transform.Position - lastPosition;
        if (step.Length() > SmallestStep)
        {
            Transform.Rotation = Quaternion.Look(step.Normalized, Vector3.Back);
            lastPosition = Transform.Position;
        }
    }
}
