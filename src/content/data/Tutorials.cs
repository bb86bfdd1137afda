using System.Text.Json;
using Hints = System.Collections.Generic.OrderedDictionary<Apsis.Framework.InputType, string>;

namespace Apsis.Content;

/// <summary>The coach's hints and the pages that explain features, as localization terms.</summary>
public static class Tutorials
{
    private const string FileName = "tutorials.json";

    public static TutorialDataset Main => field ??= Parse(FileName, DataFiles.Read(FileName));

    /// <exception cref="InvalidDataException">Names the file and the entry that is wrong.</exception>
    public static TutorialDataset Parse(string fileName, string json)
    {
        var file = DataFiles.Parse<TutorialFile>(fileName, json);
        var lessons = file.Lessons.Select(lesson => (lesson.Key, Entries: file.EveryLesson.Concat(lesson.Value)));
        var explanations = file.Explanations.Select(pages => (pages.Key, Entries: pages.Value.AsEnumerable()));

        Dictionary<ExplainableFeature, Dictionary<TutorialState, Hints>> features = [];
        foreach (var (feature, entries) in lessons.Concat(explanations))
        {
            if (!features.TryAdd(feature, []))
            {
                throw DataFiles.Fault(fileName, $"{feature}", "is both a lesson and an explanation");
            }

            foreach (var (state, hints) in entries)
            {
                features[feature][state] = ReadHints(fileName, $"{feature}.{state}", hints);
            }
        }

        return new TutorialDataset(features);
    }

    /// <summary>One term for every device, or a term for each set of devices, such as "Touch, Mouse".</summary>
    private static Hints ReadHints(string fileName, string field, JsonElement entry) =>
        entry.ValueKind == JsonValueKind.String
            ? new Hints { [Constants.AllInputTypes] = entry.GetString()! }
            : DataFiles.Parse<Hints>($"{fileName}: {field}", entry.GetRawText());

    /// <param name="EveryLesson">The hints of states for which a lesson has none of its own.</param>
    /// <param name="Lessons">The coach's hints.</param>
    /// <param name="Explanations">Pages, in order.</param>
    private sealed record TutorialFile(
        OrderedDictionary<TutorialState, JsonElement> EveryLesson,
        Dictionary<ExplainableFeature, OrderedDictionary<TutorialState, JsonElement>> Lessons,
        Dictionary<ExplainableFeature, OrderedDictionary<TutorialState, JsonElement>> Explanations);
}
