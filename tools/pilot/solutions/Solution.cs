using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Autopilot;

/// <summary>The proof that a mission can be won. It is stored under the name of the mission's file.</summary>
/// <param name="Win">A forgiving line that earns Gold, if the mission has medals.</param>
/// <param name="Stars">A bolder one that wins with both stars, if the mission has any.</param>
public sealed record Solution(Line Win, Line? Stars)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The stored solution of a mission of the campaign; null if there is none yet.</summary>
    public static Solution? Of(Mission mission)
    {
        var name = Path.GetFileName(mission.Source);
        if (typeof(Solution).Assembly.GetManifestResourceStream($"solutions/{name}") is not { } stream)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return Parse(name, reader.ReadToEnd());
    }

    /// <exception cref="InvalidDataException">Names the file and the field that is wrong.</exception>
    public static Solution Parse(string fileName, string json)
    {
        var entry = DataFiles.Parse<Entry>(fileName, json);
        return new Solution(new Line(entry.Win), entry.Stars is { } stars ? new Line(stars) : null);
    }

    /// <summary>The text of its file, which has a step to a line.</summary>
    public string ToJson() =>
        $"{{\n{Section("win", Win)}{(Stars is null ? "" : $",\n{Section("stars", Stars)}")}\n}}\n";

    private static string Section(string name, Line line) =>
        $"  \"{name}\": [\n    {string.Join(",\n    ", line.Steps.Select(Spaced))}\n  ]";

    private static string Spaced(Step step) =>
        $"{{ {JsonSerializer.Serialize(step, Format)[1..^1].Replace(":", ": ").Replace(",", ", ")} }}";

    private sealed record Entry(Step[] Win, Step[]? Stars = null);
}
