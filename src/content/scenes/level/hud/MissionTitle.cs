namespace Apsis.Content;

/// <summary>Writes the number and name of the mission being played, once the level has chosen it.</summary>
public sealed class MissionTitle : Component
{
    public required GameStateManager game;
    public required Label number;
    public required Label title;

    protected override void HandleStart() => Run(Fill());

    private IEnumerator<Wait> Fill()
    {
        yield return Wait.EndOfFrame;
        if (game.levelDataset.TryGetIndex(State.LevelId, out var mission))
        {
            number.Text = string.Format(Localization.Translate("Mission/Header"), mission);
            title.Text = LocalizationHelpers.GetMissionName(mission);
        }
    }
}
