/*
 * Fills the labels and the medal image of a results panel from one record, in a single pass that
 * keeps nothing for the next call.
 */
namespace Apsis.Game;

/// <summary>Writes a level's record into the panel of its results.</summary>
public sealed class ScoreSummaryContentView : Component
{
    private const string NoScore = "\u00F8";

    public required Label firstFinishDateLabel;
    public required Label winLabel;
    public required Label bestScoreLabel;
    public required BackgroundColorLabel bestScoreDateLabel;
    public required Image bestMedalImage;
    public required BackgroundColorLabel bestMedalDateLabel;
    public required SpriteDictionary spriteDictionary;

    public void Show(Results results, ScoreType scoreType)
    {
        firstFinishDateLabel.Text = Helpers.FormatDateTime(results.firstFinish);
        winLabel.Text = $"{results.winCount}";
        // Only a score above zero is formatted for its type; zero or less shows NoScore.
        bestScoreLabel.Text = results.score > 0f ? LocalizationHelpers.FormatScore(results.score, scoreType) : NoScore;
        bestScoreDateLabel.Set(results.bestScore);
        bestMedalDateLabel.Set(results.bestMedal);
        // The medal is the lookup key, so the sprites need an entry for each medal a record can
        // hold.
        bestMedalImage.Sprite = spriteDictionary.medalSprites[results.medal];
    }
}
