using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Content;

/// <summary>The authored data files, which are built into the game. Paths are relative to the data folder.</summary>
public static class DataFiles
{
    private const string Prefix = "data/";

    /// <summary>Strict, so that a misspelt field or value is an error and not a silent default.</summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// Each path with the name of its resource, which has the separators of the system that built it.
    /// </summary>
    private static readonly SortedDictionary<string, string> Resources = new(
        typeof(DataFiles).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
            .ToDictionary(name => name[Prefix.Length..].Replace('\\', '/')),
        StringComparer.Ordinal);

    /// <summary>The paths of the files in a folder, in alphabetical order.</summary>
    public static IEnumerable<string> In(string folder) =>
        Resources.Keys.Where(path => path.StartsWith($"{folder}/", StringComparison.Ordinal));

    public static string Read(string path)
    {
        using var reader = new StreamReader(typeof(DataFiles).Assembly.GetManifestResourceStream(Resources[path])!);
        return reader.ReadToEnd();
    }

    /// <exception cref="InvalidDataException">Names the file and the field that does not fit.</exception>
    public static T Parse<T>(string fileName, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Format) ?? throw Fault(fileName, "$", "is null");
        }
        catch (JsonException exception)
        {
            var field = exception.Path?.TrimStart('$', '.') is { Length: > 0 } path ? path : "$";
            throw Fault(fileName, field, $"cannot be read. {exception.Message.TrimEnd('.')}");
        }
    }

    public static InvalidDataException Fault(string fileName, string field, string problem) =>
        new($"{fileName}: {field} {problem}.");
}
