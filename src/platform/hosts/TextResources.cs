namespace Apsis.Platform;

/// <summary>Authored texts that components load by name.</summary>
public static class TextResources
{
    private static readonly Dictionary<string, string> Texts = [];

    static TextResources() => Statics.OnReset(Texts.Clear);

    public static void Register(string name, string text) => Texts[name] = text;

    /// <summary>Null when there is none of that name.</summary>
    public static string? Load(string name) => Texts.GetValueOrDefault(name);
}
