namespace Apsis.Game;

/// <summary>Rolls an upright model until its top points along the stick.</summary>
public sealed class RotateLanderToAim : RotateToAimBase
{
    protected override Vector3 Heading => Transform.Up;

    protected override Vector3 LocalAxis => Vector3.Forward;
}
