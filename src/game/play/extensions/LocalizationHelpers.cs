using System.Diagnostics.CodeAnalysis;

namespace Apsis.Game;

/// <summary>The game's names and scores in the player's language.</summary>
public static class LocalizationHelpers
{
    public static string Transmit => Localization.Translate("Objective/Transmit");

    /// <param name="number">Counts from 1.</param>
    public static string GetMissionName(int number) => Localization.Translate($"Mission/{number:00}");

    public static string GetBodyName(BodyType type) => Localization.Translate($"Body/{type}");

    public static string GetCutsceneName(CutsceneType type) => Localization.Translate($"Cutscene/{type}");

    public static string GetInputName(InputType type) => Localization.Translate($"InputType/{type}");

    public static string FormatObjective(ObjectiveType objective, BodyType body)
    {
        var verb = objective == ObjectiveType.Land && Helpers.IsGasGiant(body) ? "Dive" : objective.ToString();
        return $"<b>{Localization.Translate($"Objective/{verb}")}</b> {GetBodyName(body)}";
    }

    public static string FormatScore(float value, ScoreType type)
    {
        switch (type)
        {
            case ScoreType.Percent:
                return $"{value:0%}";
            case ScoreType.Data:
                return string.Create(Localization.Numbers, $"{value:0.00}kb");
            default:
                Log.Warning($"unrecognized score type {type}");
                return $"{value}";
        }
    }

    public static bool TryTranslate(string term, [NotNullWhen(true)] out string? text) =>
        Localization.TryTranslate(term, out text);
}
