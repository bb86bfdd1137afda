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
                // Cut to the hundredth, not rounded: the medals fall on whole hundredths, and a score a hair short of
                // one must not read as the figure that wins it. The allowance keeps a threshold's own float error,
                // such as twice 0.65, from showing a hundredth low. A share needs no such care, as its medals fall
                // on half points, where rounding already agrees with them.
                return string.Create(Localization.Numbers, $"{Math.Floor(value * 100.0 + 1e-3) / 100.0:0.00}kb");
            default:
                Log.Warning($"unrecognized score type {type}");
                return $"{value}";
        }
    }

    public static bool TryTranslate(string term, [NotNullWhen(true)] out string? text) =>
        Localization.TryTranslate(term, out text);
}
