namespace Apsis.Game;

/// <summary>Replaces a director's default blend once, at start.</summary>
public sealed class OverrideCameraDirectorProperties : Component
{
    public required CameraDirector cameraDirector;
    public CameraBlend blendDefinition;

    protected override void HandleStart() => cameraDirector.DefaultBlend = blendDefinition;
}
