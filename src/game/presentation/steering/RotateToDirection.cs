namespace Apsis.Game;

/// <summary>Turns an object's up axis toward a direction, a little each frame.</summary>
public class RotateToDirection : Component
{
    public Vector3 direction = Vector3.Up;
    public Space relativeTo = Space.World;

    /// <summary>Degrees a frame at normal game speed.</summary>
    public float maxRotationRate = 1f;

    protected override void HandleFrame()
    {
        var goal = direction.Normalized;
        if (goal == Vector3.Zero)
        {
            return;
        }

        var step = MathF.Min(Vector3.Angle(Transform.Up, goal), maxRotationRate) * Time.Scale;
        Transform.Rotate(Quaternion.AngleAxis(step, Vector3.Cross(Transform.Up, goal)), relativeTo);
    }
}
