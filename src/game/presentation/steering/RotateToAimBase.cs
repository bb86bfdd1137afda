namespace Apsis.Game;

/// <summary>Turns a model in the play plane toward the stick, the faster the farther the stick is pushed.</summary>
public abstract class RotateToAimBase : Component
{
    public Vector2 direction;

    /// <summary>Degrees a second at full deflection.</summary>
    public float maxRotationRate = 45f;

    /// <summary>The world direction that is to line up with the aim.</summary>
    protected abstract Vector3 Heading { get; }

    protected abstract Vector3 LocalAxis { get; }

    protected override void HandleFrame()
    {
        var deflection = direction.Length();
        if (deflection <= 1e-5f)
        {
            return;
        }

        var angle = Vector2.SignedAngle(Heading.XY, direction);
        var rate = Math.Clamp(angle, -maxRotationRate, maxRotationRate) * deflection;
        Transform.Rotate(LocalAxis, rate * Time.Delta);
    }
}
