namespace Apsis.Game;

/// <summary>Holds a director to a default blend, whoever else sets one.</summary>
public sealed class SetCameraDirectorProperties : Component
{
    public required CameraDirector director;
    public CameraBlend blend;

    protected override void HandleFrame() => director.DefaultBlend = blend;
}
