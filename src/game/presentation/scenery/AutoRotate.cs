namespace Apsis.Game;

/// <summary>Spins its object steadily, on game time.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Euler degrees a second.</summary>
    public Vector3 angularVelocity = Vector3.Up;

    public Space relativeTo = Space.World;

    /// <summary>Start at a random point of the turn.</summary>
    public bool randomize;

    public float multiplier = 1f;

    protected override void HandleStart()
    {
        if (randomize)
        {
            Turn(angularVelocity.Normalized * (Rng.Value * 360f));
        }
    }

    protected override void HandleFrame() => Turn(angularVelocity * (multiplier * Time.Delta));

    private void Turn(Vector3 angles) => Transform.Rotate(Quaternion.Euler(angles), relativeTo);
}
