namespace Apsis.Game;

/// <summary>
/// Words the score, or the data gathered where it has yet to be sent and is more, over the instruments' multiplier
/// drawn the larger the higher it is.
/// </summary>
public sealed class ScoreLabel : BindableBehaviour
{
    public readonly Float score = new();

    /// <summary>The data that the probes in flight hold; in most levels the score itself.</summary>
    public readonly Float gathered = new();
    public readonly ObservableScoreType scoreType = new();
    public readonly Int multiplier = new();
    public readonly ObservableString text = new();

    public bool showMultiplier = true;

    private void OnScoreChanged(float value) => UpdateText();

    private void OnGatheredChanged(float value) => UpdateText();

    private void OnMultiplierChanged(int value)
    {
        if (showMultiplier)
        {
            UpdateText();
        }
    }

    private void UpdateText()
    {
        var shown = MathF.Max(score.Value, gathered.Value);
        var amount = shown > 0f ? LocalizationHelpers.FormatScore(shown, scoreType.Value) : "";
        var factor = multiplier.Value;
        text.Value = showMultiplier && factor > 0 ? $"{amount}\n<size={factor * 10 + 90}%>{factor}x" : amount;
    }
}
