namespace Apsis.Game;

/// <summary>The player's record in one level. The order of the fields is that of the stored text.</summary>
public sealed class Results
{
    public DateTime firstFinish;
    public DateTime lastFinish;

    /// <summary>When <see cref="score"/> was last raised.</summary>
    public DateTime bestScore;

    public float score;

    /// <summary>When <see cref="medal"/> was last raised.</summary>
    public DateTime bestMedal;

    public Medal medal;

    /// <summary>When <see cref="collectableCount"/> was last raised.</summary>
    public DateTime bestCollectableCount;

    public int collectableCount;
    public int winCount;
    public int lossCount;

    /// <summary>Counts a win and tells which of the bests it beat.</summary>
    public NewRecord RecordWin(float score, Medal medal, int collectableCount)
    {
        var now = Application.WallClock;
        if (firstFinish == default)
        {
            firstFinish = now;
        }

        lastFinish = now;
        winCount++;

        var records = NewRecord.None;
        if (score > this.score)
        {
            (this.score, bestScore) = (score, now);
            records |= NewRecord.Score;
        }

        if (medal > this.medal)
        {
            (this.medal, bestMedal) = (medal, now);
            records |= NewRecord.Medal;
        }

        if (collectableCount > this.collectableCount)
        {
            (this.collectableCount, bestCollectableCount) = (collectableCount, now);
            records |= NewRecord.CollectableCount;
        }

        return records;
    }

    public void RecordLoss() => lossCount++;
}
