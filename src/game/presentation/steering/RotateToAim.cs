namespace Apsis.Game;

/// <summary>Yaws a model until its nose points along the stick.</summary>
public sealed class RotateToAim : RotateToAimBase
{
    protected override Vector3 Heading => Transform.Forward;

    protected override Vector3 LocalAxis => Vector3.Up;
}
