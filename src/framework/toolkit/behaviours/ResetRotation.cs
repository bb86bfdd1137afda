namespace Apsis.Framework;

/// <summary>Returns to its starting local rotation at every physics step.</summary>
public sealed class ResetRotation : Component
{
    private Quaternion homeRotation;

    protected override void HandleStart() => homeRotation = Transform.LocalRotation;

    protected override void HandlePhysicsStep() => Transform.LocalRotation = homeRotation;
}
