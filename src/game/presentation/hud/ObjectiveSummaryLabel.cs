/*
 * Builds one coloured line for each target, adds one for the transmission if the level requires
 * it, and replaces the label's whole text. Apply runs at each enabling and nothing here listens
 * for later changes, so a list already on display stays as it is until Apply is called again.
 */
using System.Text;

namespace Apsis.Game;

/// <summary>Lists the level's objectives as they stand when it is shown, met ones in the label's colour.</summary>
public sealed class ObjectiveSummaryLabel : Component
{
    public required GameStateManager gameStateManager;
    public required Label label;
    public Color incompleteColor;

    public void Apply()
    {
        var text = new StringBuilder();
        foreach (var target in gameStateManager.targets)
        {
            var objective = LocalizationHelpers.FormatObjective(target.objective, target.Body.bodyType);
            AppendLine(objective, gameStateManager.completedTargets.Contains(target));
        }

        if (gameStateManager.transmissionRequired)
        {
            AppendLine(LocalizationHelpers.Transmit, gameStateManager.HasReceivedTransmission);
        }

        label.Text = text.ToString();

        void AppendLine(string? objective, bool met)
        {
            // The colour is written into each line because one label shows both kinds.
            var line = $"<color=#{(met ? label.Color : incompleteColor).ToHexRgb()}>{objective}</color>\n";
            text.Append(
                StringHelpers.Format(line, StringHelpers.FormattingOptions.NonBreakingSpace, StringCase.Default));
        }
    }

    protected override void HandleEnable() => Apply();
}
