/*
 * Records the aim of each launch that is not continuous, drops the oldest beyond the limit, then
 * redraws the arrows from the list. Arrows are reused by position: arrow i shows entry i, so
 * dropping an entry shifts the aims along and destroys no arrow.
 */
namespace Apsis.Game;

/// <summary>Keeps the latest launches on screen as arrows that fade with age.</summary>
public sealed class AimHistory : Component
{
    /// <summary>Oldest first.</summary>
    public readonly List<AimDefinition> history = [];

    public readonly List<AimArrow> historyArrows = [];

    public required Template arrowTemplate;
    public required Slingshot slingshot;
    public required Transform instanceParent;
    public int maxHistory = 4;

    protected override void HandleEnable() => slingshot.OnReleased += OnSlingshotReleased;

    protected override void HandleDisable() => slingshot.OnReleased -= OnSlingshotReleased;

    private void OnSlingshotReleased(AimDefinition aim)
    {
        if (slingshot.aimType.Value != Slingshot.AimType.Continuous)
        {
            history.Add(aim);
        }

        if (history.Count > maxHistory)
        {
            history.RemoveAt(0);
        }

        while (historyArrows.Count < history.Count)
        {
            var arrow = instanceParent.InstantiateChild<AimArrow>(arrowTemplate);
            arrow.SceneObject.SetActive(true);
            historyArrows.Add(arrow);
        }

        for (var i = 0; i < history.Count; i++)
        {
            // Opacity rises to 0.5 for the newest: four entries get 0.2, 0.3, 0.4 and 0.5, and a
            // lone entry gets 0.5.
            historyArrows[i].Configure(history[i].angle, history[i].power, 0.1f + 0.4f * (i + 1) / history.Count);
        }
    }
}
