namespace Apsis.Game;

/// <summary>
/// The results panel: it counts the score up through the medals, then shows the stars and any new records.
/// </summary>
public sealed class GameOverView : ExtendedBehaviour
{
    private const float FirstStarDelay = 0.75f;
    private const float Beat = 0.5f;

    /// <summary>Played when a win is shown.</summary>
    public List<TweenBase> tweens = [];

    public required Typewriter textPlayer;

    /// <summary>Sounds while the score counts up.</summary>
    public required AudioSource audioSource;

    public required BindableRichText scoreText;

    /// <summary>Says, on a loss, what ended the flight.</summary>
    public BindableRichText? reasonText;
    public required Dictionary<Medal, SceneObject> medals;

    /// <summary>Each carries its own sound.</summary>
    public required List<SceneObject> stars;

    public required Dictionary<NewRecord, SceneObject> newRecordLabels;
    public required MultiStateButton replayButton;
    public required NextButton nextButton;

    /// <summary>Real seconds before the count starts.</summary>
    public float startDelay = 1f;

    public string missionAccomplishedKey = "Menu/GameOver/MissionAccomplished";
    public string missionFailedKey = "Menu/GameOver/MissionFailed";

    /// <summary>Kept, so that a second win counts on from the first.</summary>
    private float currentScore;

    public void Show(
        GameEnd gameEnd, float score, float scoreTarget, Medal medal, int collectableCount, NewRecord newRecords,
        ScoreType scoreType, bool hasReplay, string? news = null)
    {
        if (Open(gameEnd, hasReplay, news))
        {
            Run(Present(new Score(score, scoreTarget, medal, scoreType), collectableCount, newRecords));
        }
    }

    /// <summary>
    /// Shows results as they stood once their count had ended, at once: the medals, stars and records that were won
    /// are in place, and neither they nor the panel sound again.
    /// </summary>
    public void ShowAgain(ResultsRecap recap, bool hasReplay)
    {
        var sounds = GetAllInChildren<AudioSource>(includeInactive: true).FindAll(static sound => sound.PlayOnEnable);
        sounds.ForEach(static sound => sound.PlayOnEnable = false);
        try
        {
            if (!Open(recap.GameEnd, hasReplay, news: null))
            {
                return;
            }

            var score = new Score(recap.Score, recap.ScoreTarget, recap.Medal, recap.ScoreType);
            currentScore = score.Final;
            ShowScore(score);
            stars.Take(recap.CollectableCount).ToList().ForEach(static star => star.SetActive(true));
            foreach (var record in recap.NewRecords.GetFlags().Where(record => record != NewRecord.None))
            {
                newRecordLabels[record].SetActive(true);
            }
        }
        finally
        {
            sounds.ForEach(static sound => sound.PlayOnEnable = true);
        }
    }

    /// <returns>Whether the results are of a win, which has a score, medals and stars to show.</returns>
    private bool Open(GameEnd gameEnd, bool hasReplay, string? news)
    {
        var isWin = gameEnd == GameEnd.Win;
        ClearAwards();
        SceneObject.SetActive(true);
        if (LocalizationHelpers.TryTranslate(isWin ? missionAccomplishedKey : missionFailedKey, out var title))
        {
            textPlayer.Show(title);
        }

        if (reasonText is not null)
        {
            // The line was kept from wrapping where it flew past as news; the card has room to break it between words.
            var reason = isWin ? "" : (news ?? "").Replace(Constants.UnicodeCharacters.NonBreakingSpace, ' ');
            reasonText.content.Value = reason;
            reasonText.SceneObject.SetActive(reason.Length > 0);
        }

        replayButton.buttonState.Value = hasReplay ? PressButtonState.Enabled : PressButtonState.Disabled;
        nextButton.didWin = isWin;
        Enabled = isWin;
        if (isWin)
        {
            tweens.ForEach(static tween => tween.Play(true, TweenBase.Direction.Forward));
        }

        return isWin;
    }

    /// <summary>A player who plays on after a win may finish with less than was shown the first time.</summary>
    private void ClearAwards()
    {
        scoreText.content.Value = "";
        foreach (var award in medals.Values.Concat(stars).Concat(newRecordLabels.Values))
        {
            award.SetActive(false);
        }
    }

    private IEnumerator<Wait> Present(Score score, int collectableCount, NewRecord newRecords)
    {
        yield return Wait.RealSeconds(startDelay);
        audioSource.Play();
        yield return Wait.For(CountUp(score));
        audioSource.Stop();

        foreach (var (index, star) in stars.Take(collectableCount).Index())
        {
            yield return Wait.RealSeconds(index == 0 ? FirstStarDelay : Beat);
            star.SetActive(true);
            star.Get<AudioSource>()?.Play();
        }

        foreach (var record in newRecords.GetFlags().Where(record => record != NewRecord.None))
        {
            yield return Wait.RealSeconds(Beat);
            newRecordLabels[record].SetActive(true);
        }
    }

    /// <summary>Counts one score target a second, and hurries on beyond Gold if there is a long way to go.</summary>
    private IEnumerator<Wait> CountUp(Score score)
    {
        Helpers.GetScoresForMedals(score.Type, score.Target, out _, out _, out var gold);
        var (speed, excess) = (score.Target, score.Final - gold);
        currentScore = score.Target > 0f ? Math.Min(currentScore, score.Final) : score.Final;
        ShowScore(score);
        while (currentScore < score.Final)
        {
            yield return Wait.NextFrame;
            if (excess > score.Target && currentScore > gold)
            {
                speed = Scalar.Lerp(speed, excess, Scalar.Clamp01(Time.RealDelta));
            }

            currentScore = Math.Min(currentScore + Time.RealDelta * speed, score.Final);
            ShowScore(score);
        }
    }

    private void ShowScore(Score score)
    {
        scoreText.content.Value = currentScore > 0f ? LocalizationHelpers.FormatScore(currentScore, score.Type) : "";
        var reached = Helpers.GetMedal(score.Type, score.Target, currentScore);
        for (var medal = Medal.Bronze; medal <= score.Medal && medal <= reached; medal++)
        {
            medals[medal].SetActive(true);
        }
    }

    private readonly record struct Score(float Final, float Target, Medal Medal, ScoreType Type);
}
