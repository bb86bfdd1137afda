namespace Apsis.Content;

/// <summary>Where a camera stands and what it looks at.</summary>
/// <param name="FieldOfView">Vertical, in degrees, composed for a 16:9 picture.</param>
public readonly record struct CameraPose(Vector3 Position, Vector3 LookAt, float FieldOfView)
{
    public Quaternion Rotation => Quaternion.Look(LookAt - Position, Vector3.Up);

    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Vector3.Lerp(from.LookAt, to.LookAt, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}
