using System.Diagnostics.CodeAnalysis;
using Lesson = System.Collections.Generic.Dictionary<
    Apsis.Game.TutorialState, System.Collections.Generic.OrderedDictionary<Apsis.Framework.InputType, string>>;

namespace Apsis.Game;

/// <summary>The hints, by feature, state and input device. A hint is a localization term or a literal text.</summary>
public sealed class TutorialDataset(Dictionary<ExplainableFeature, Lesson> tutorials)
{
    public bool TryGetTutorial(ExplainableFeature feature, [NotNullWhen(true)] out Lesson? lesson) =>
        tutorials.TryGetValue(feature, out lesson);

    /// <summary>Finds the first hint whose set of devices includes the one asked for.</summary>
    public bool TryGetContent(
        ExplainableFeature feature, TutorialState state, InputType inputType, [NotNullWhen(true)] out string? text)
    {
        text = TryGetTutorial(feature, out var lesson)
               && lesson.TryGetValue(state, out var hints)
               && hints.TryGetValueWithFlagKey(inputType, out var hint)
               && hint.Length > 0
            ? hint
            : null;
        return text is not null;
    }
}
