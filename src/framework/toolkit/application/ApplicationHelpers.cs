using System.Globalization;

namespace Apsis.Framework;

/// <summary>What the application is and what it runs on.</summary>
public static class ApplicationHelpers
{
    public const int FallbackVersionNumber = 1;

    /// <summary>The version in thousandths, as the save file stores it: 1.23 is 1230.</summary>
    public static int Version => ParseVersion(Application.Version);

    public static bool IsDesktopPlatform => !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();

    public static bool IsHandheldPc => false;

    public static bool PlatformSupportsAchievements => false;

    public static int ParseVersion(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
        {
            return Scalar.RoundToInt(version * 1000f);
        }

        Log.Error($"Failed to parse version number {text}");
        return FallbackVersionNumber;
    }
}
