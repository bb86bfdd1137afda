namespace Apsis.Platform;

/// <summary>What the game may know about, and ask of, the program that it runs in.</summary>
public static class Application
{
    public const string ProductName = "Apsis";
    public const string Version = "1.0";

    static Application() => Statics.OnReset(() => (FocusChanged, HasFocus) = (null, true));

    public static event Action<bool>? FocusChanged;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether the developer tools are on.</summary>
    public static bool IsDeveloper => Host.Current.IsDeveloper;

    public static string DataFolder => Host.Current.DataFolder;

    public static DateTime WallClock => Host.Current.WallClock;

    public static string SystemLanguage => Host.Current.SystemLanguage;

    public static void OpenLink(Uri link) => Host.Current.OpenLink(link);

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Host.Current.IsQuitting = true;

    internal static void SetFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            Guard.Raise(FocusChanged, hasFocus);
        }
    }
}
