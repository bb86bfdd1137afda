namespace Apsis.Game;

/// <summary>
/// Part of a mission's briefing: a line of its own, under "Mission/NN/Hint", that says how its one idea is flown. It
/// stands while the player is at home with nothing in flight, so that it is read before every launch, until the
/// mission has been won once. It covers the sky below home, which is where the player then watches for the moment
/// to launch, so it steps aside during an aim and once it has stood long enough to be read, until the next flight is
/// over and the news of it has been read. A lesson has its coach instead, and a mission without such a line shows
/// nothing.
/// </summary>
public sealed class MissionHint : Component
{
    public GameStateManager gameStateManager = null!;
    public IntroManager introManager = null!;
    public OverlayEffectManager overlayEffectManager = null!;

    /// <summary>Real seconds, while play runs, that the line stands at each return home before it steps aside.</summary>
    public const float StandTime = 12f;

    private string? text;
    private TextPopup? popup;

    /// <summary>Real seconds that the line has stood since the last flight.</summary>
    private float stood;

    /// <summary>Real time at which the last flight was over, in seconds.</summary>
    private double landedAt = double.NegativeInfinity;

    public static string TermOf(int mission) => $"Mission/{mission:00}/Hint";

    protected override void HandleStart() => Run(Begin());

    protected override void HandleFrame()
    {
        if (text is null)
        {
            return;
        }

        if (IsFlying)
        {
            (stood, landedAt) = (0f, Time.RealNow);
        }

        var isShown = popup is not null && overlayEffectManager.Holds(popup);
        if (isShown && !TimeHelper.Paused)
        {
            stood += Time.RealDelta;
        }

        var isWanted = IsAtHome && IsFlightTold && stood < StandTime;
        if (isWanted && !isShown)
        {
            popup = overlayEffectManager.SpawnTextPopup(text, OverlayEffectManager.TextType.MultiLine, true, 0f);
        }
        else if (!isWanted && isShown)
        {
            popup!.Dismiss();
            popup = null;
        }
    }

    private bool IsFlying => gameStateManager.objectManager.HasActiveLaunches || gameStateManager.HasActiveProbes;

    /// <summary>
    /// After a flight, the line that says how it ended has been up long enough to be read, as the view comes home: the
    /// briefing coming back in the moment of a loss, ahead of its news, read as the mission starting over.
    /// </summary>
    private bool IsFlightTold =>
        Time.RealNow - landedAt >= GameStateManager.ReadingTime && !gameStateManager.IsNewsFresh;

    /// <summary>Before an aim: the briefing's flight is over and nothing is on its way.</summary>
    private bool IsAtHome => introManager.isFinished.Value
        && gameStateManager.slingshot.aimState.Value == Slingshot.AimState.Idle
        && gameStateManager.gameEnd.Value == GameEnd.None
        && !IsFlying;

    private IEnumerator<Wait> Begin()
    {
        // The level has chosen its mission by the end of the first frame; a replay leaves the level disabled.
        yield return Wait.EndOfFrame;
        var level = State.LevelId;
        var isWanted = gameStateManager.Enabled
            && State.GetSetting(ToggleSetting.ShowIntros, true)
            && Helpers.GetTutorial(level) == ExplainableFeature.None
            && State.GetResults(level).winCount == 0;
        if (isWanted && gameStateManager.levelDataset.TryGetIndex(level, out var mission)
            && LocalizationHelpers.TryTranslate(TermOf(mission), out var line))
        {
            text = line;
        }
        else
        {
            Enabled = false;
        }
    }
}
