namespace Apsis.Game;

/// <summary>Turns an object's up axis along a body's flight.</summary>
public sealed class RotateToVelocity : RotateToDirection
{
    public required NBody nbody;

    protected override void HandleFrame()
    {
        direction = nbody.Velocity;
        base.HandleFrame();
    }
}
