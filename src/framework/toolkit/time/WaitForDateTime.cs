namespace Apsis.Framework;

/// <summary>Waits for a local time on the wall clock.</summary>
public sealed class WaitForDateTime(DateTime targetTime) : CustomWait
{
    public override bool KeepWaiting => Application.WallClock < targetTime;
}
