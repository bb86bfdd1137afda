namespace Apsis.Content;

/// <summary>
/// Poses the camera at the head of the late frame rather than after it, so that whatever the HUD pins to a body in
/// that phase is placed for this frame's view and not the last one's.
/// </summary>
public sealed class CameraLead : Component
{
    public required CameraDirector director;
    public required TargetGroup subjects;

    protected override void HandleCreate() => director.IsManual = true;

    protected override void HandleLateFrame()
    {
        subjects.Refresh();
        director.Refresh();
    }
}
