namespace Apsis.Game;

/// <summary>Turns an object's up axis toward another object, or away from it.</summary>
public sealed class RotateToTarget : RotateToDirection
{
    public required Transform target;
    public bool invert;

    protected override void HandleFrame()
    {
        direction = (target.Position - Transform.Position) * (invert ? -1f : 1f);
        base.HandleFrame();
    }
}
