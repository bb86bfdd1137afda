namespace Apsis.Game;

/// <summary>Takes the scene's light into its object, as a sun does.</summary>
public sealed class AdoptLightSource : Component
{
    public required Transform lightSource;

    protected override void HandleStart()
    {
        lightSource.SetParent(Transform, keepWorldPose: true);
        lightSource.LocalPosition = Vector3.Zero;
    }
}
