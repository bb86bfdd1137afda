namespace Apsis.Game;

/// <summary>
/// Part of a mission's briefing: a line of its own, under "Mission/NN/Hint", that says how its one idea is flown. It
/// stands while the player is at home with nothing in flight, so that it is read before every launch, until the
/// mission has been won once; it steps aside during an aim, which watches the sky that it would cover. A lesson has
/// its coach instead, and a mission without such a line shows nothing.
/// </summary>
public sealed class MissionHint : Component
{
    public GameStateManager gameStateManager = null!;
    public IntroManager introManager = null!;
    public OverlayEffectManager overlayEffectManager = null!;

    private string? text;
    private TextPopup? popup;

    public static string TermOf(int mission) => $"Mission/{mission:00}/Hint";

    protected override void HandleStart() => Run(Begin());

    protected override void HandleFrame()
    {
        if (text is null)
        {
            return;
        }

        var isShown = popup is not null && overlayEffectManager.Holds(popup);
        if (IsAtHome && !isShown)
        {
            popup = overlayEffectManager.SpawnTextPopup(text, OverlayEffectManager.TextType.MultiLine, true, 0f);
        }
        else if (!IsAtHome && isShown)
        {
            popup!.Dismiss();
            popup = null;
        }
    }

    /// <summary>Before an aim: the briefing's flight is over and nothing is on its way.</summary>
    private bool IsAtHome => introManager.isFinished.Value
        && gameStateManager.slingshot.aimState.Value == Slingshot.AimState.Idle
        && gameStateManager.gameEnd.Value == GameEnd.None
        && !gameStateManager.objectManager.HasActiveLaunches
        && !gameStateManager.HasActiveProbes;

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
