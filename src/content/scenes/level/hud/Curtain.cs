/*
 * Covers the screen with a single tween on a canvas group: played forward it uncovers the level,
 * and Close plays it in reverse, then runs the given action.
 */
namespace Apsis.Content;

/// <summary>Opens on the level as it starts, and closes again before the player leaves it.</summary>
internal sealed class Curtain
{
    private readonly TweenCanvasGroupAlpha fade = new()
    {
        from = 1f,
        to = 0f,
        duration = 0.6f,
        animationCurve = Curve.EaseInOut,
        state = TweenBase.State.Waiting,
    };

    private readonly CanvasGroup group = new() { BlocksRaycasts = false };
    private Action? whenClosed;

    public Curtain()
    {
        Root = ScreenCanvas("Curtain", sortOrder: 100, group, fade, Scrim(opacity: 1f));
        // Also raised when the opening ends, but whenClosed is still null then and nothing runs.
        fade.OnFinished += () => whenClosed?.Invoke();
    }

    public SceneObject Root { get; }

    public void LeaveFor(string scene) => Close(() => SceneLoader.Load(scene));

    public void Close(Action load)
    {
        // The first request wins, because whenClosed is never cleared.
        if (whenClosed is not null)
        {
            return;
        }

        whenClosed = load;
        group.BlocksRaycasts = true;
        fade.duration = Theme.PanelEase;
        // Without a reset, closing during the opening carries on from the current opacity.
        fade.Play(resetToBeginning: false, TweenBase.Direction.Reverse);
    }
}
