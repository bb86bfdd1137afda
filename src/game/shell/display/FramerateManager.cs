namespace Apsis.Game;

/// <summary>Aims for the monitor's refresh rate in performance mode, or else lets the platform set the pace.</summary>
public sealed class FramerateManager : Component
{
    internal static void Apply() =>
        Screen.Display.TargetFrameRate =
            State.GetSetting(ToggleSetting.PerformanceMode, false) && !OperatingSystem.IsIOS()
                ? Screen.Display.RefreshRate
                : Constants.ApplicationTargetFramerateDefault;

    protected override void HandleStart() => Apply();
}
