namespace Apsis.Orbital;

/// <summary>Logs, every frame, the angle between two objects as seen from a third.</summary>
public sealed class ReportAngle : Component
{
    public required SceneObject centerBody;
    public required SceneObject body1;
    public required SceneObject body2;

    protected override void HandleFrame()
    {
        var center = centerBody.Transform.Position;
        var angle = Vector3.Angle(body1.Transform.Position - center, body2.Transform.Position - center);
        Log.Info($"angle between {body1.Name} and {body2.Name} = {angle}");
    }
}
