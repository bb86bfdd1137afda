namespace Apsis.Game;

/// <summary>Words the score, over the instruments' multiplier drawn the larger the higher it is.</summary>
public sealed class ScoreLabel : BindableBehaviour
{
    public readonly Float score = new();
    public readonly ObservableScoreType scoreType = new();
    public readonly Int multiplier = new();
    public readonly ObservableString text = new();

    public bool showMultiplier = true;

    private void OnScoreChanged(float value) => UpdateText();

    private void OnMultiplierChanged(int value)
    {
        if (showMultiplier)
        {
            UpdateText();
        }
    }

    private void UpdateText()
    {
        var amount = score.Value > 0f ? LocalizationHelpers.FormatScore(score.Value, scoreType.Value) : "";
        var factor = multiplier.Value;
        text.Value = showMultiplier && factor > 0 ? $"{amount}\n<size={factor * 10 + 90}%>{factor}x" : amount;
    }
}
