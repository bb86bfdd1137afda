using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Apsis.Content;

/// <summary>The authored data files, which are built into the game. Paths are relative to the data folder.</summary>
public static partial class DataFiles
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
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new FiniteNumbers() },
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
            throw Fault(fileName, field, exception is DataFieldException ? exception.Message : Explain(exception, typeof(T), field));
        }
    }

    /// <summary>The reader's complaint in terms of the file, without the names of the types that it reads into.</summary>
    private static string Explain(JsonException exception, Type root, string field)
    {
        var message = exception.Message.Split(" Path: ")[0].TrimEnd('.');
        if (message.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal)
            && TypeAt(root, field) is { } type)
        {
            return $"must be {KindOf(type)}";
        }

        return UnknownField().IsMatch(message) ? "is not a field of this entry"
            : $"cannot be read. {TypeName().Replace(message, "this entry")}";
    }

    /// <summary>The type that a field of a file is read into, such as <c>bodies[0].home</c>; null if none is found.</summary>
    private static Type? TypeAt(Type root, string field)
    {
        Type? type = root;
        foreach (var step in field.Split('.'))
        {
            var name = step.Split('[')[0];
            type = name is "$" or "" ? type
                : type?.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
                    ?.PropertyType;
            for (var depth = step.Count(c => c == '['); depth > 0 && type is not null; depth--)
            {
                type = type.GetElementType();
            }
        }

        return type is null ? null : Nullable.GetUnderlyingType(type) ?? type;
    }

    /// <summary>What an author writes for a value of a type.</summary>
    private static string KindOf(Type type) => type switch
    {
        _ when type == typeof(float) || type == typeof(double) || type == typeof(int) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text in quotes",
        _ when type == typeof(Guid) => "an id, such as \"0f6c1c0e-52d7-4a55-9d0b-7c1f6a3e8b21\"",
        { IsArray: true } => "a list in square brackets",
        { IsEnum: true } => $"one of {string.Join(", ", Enum.GetNames(type).Select(value => $"\"{value}\""))}",
        _ => "an entry in braces",
    };

    [GeneratedRegex(@"^The JSON property '.*' could not be mapped to any \.NET member")]
    private static partial Regex UnknownField();

    [GeneratedRegex(@"'?Apsis\.[\w.+`\[\]]+'?")]
    private static partial Regex TypeName();

    public static InvalidDataException Fault(string fileName, string field, string problem) =>
        new($"{fileName}: {field} {problem}.");
}
