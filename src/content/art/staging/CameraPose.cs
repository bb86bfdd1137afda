namespace Apsis.Content;

/// <summary>Where a camera stands and what it looks at.</summary>
/// <param name="FieldOfView">Vertical, in degrees, composed for a 16:9 picture.</param>
public readonly record struct CameraPose(Vector3 Position, Vector3 LookAt, float FieldOfView)
{
    public Quaternion Rotation => Quaternion.Look(LookAt - Position, Vector3.Up);

    /// <summary>The same shot taken from somewhere else, looking the same way.</summary>
    public CameraPose Moved(Vector3 offset) => this with { Position = Position + offset, LookAt = LookAt + offset };

    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Vector3.Lerp(from.LookAt, to.LookAt, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}
