/*
 * Runs one frame in a fixed order: the scene, clock and input are brought up to date, then come
 * the fixed physics steps, the frame hooks, layout, drawing and, last, the destruction of what is
 * due.
 */
namespace Apsis.Platform;

/// <summary>The order of one frame, the same on every host.</summary>
internal static class FrameLoop
{
    public static void Run(Host host, float realSeconds)
    {
        SceneLoader.Advance();
        Time.BeginFrame(realSeconds);
        World.RunStarts();
        // Follows the clock because the control latches stamp their flips with Time.RealNow.
        Input.BeginFrame();
        InterfaceFrame.Begin();

        while (Time.NextFixedStep())
        {
            World.Run(Hook.PhysicsStep);
            Physics.ReportContacts();
        }

        World.Run(Hook.Frame);
        Routine.ResumeAll(Routine.Phase.Frame);
        World.Run(Hook.Animation);
        World.Run(Hook.LateFrame);
        World.Run(Hook.Cameras);
        Layout.Update();
        World.Run(Hook.Gui);
        host.Draw();
        Routine.ResumeAll(Routine.Phase.EndOfFrame);
        Audio.Advance();
        World.DestroyDue();
    }
}
