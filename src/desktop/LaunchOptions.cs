namespace Apsis.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Application.ProductName);

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>A window of this size in pixels, in place of the remembered mode.</summary>
    public Resolution? Window { get; init; }

    public bool IsDeveloper { get; init; }

    /// <summary>The mission to open in place of the title, counted from 1.</summary>
    public int? Mission { get; init; }
}
