namespace Apsis.Content;

/// <summary>Opens on a scene as it starts, and closes again before the player leaves it.</summary>
internal sealed class Curtain
{
    private readonly TweenCanvasGroupAlpha fade = new()
    {
        from = 1f,
        to = 0f,
        duration = 0.6f,
        animationCurve = Curve.EaseInOut,
    };

    private readonly CanvasGroup group = new() { BlocksRaycasts = false };
    private Action? whenClosed;

    public Curtain()
    {
        Root = ScreenCanvas("Curtain", sortOrder: 100, group, fade, new Opener(Open), Scrim(opacity: 1f));
        fade.OnFinished += () => whenClosed?.Invoke();
    }

    public SceneObject Root { get; }

    public void LeaveFor(string scene) => Close(() => SceneLoader.Load(scene));

    public void Close(Action load)
    {
        if (whenClosed is not null)
        {
            return;
        }

        whenClosed = load;
        group.BlocksRaycasts = true;
        fade.duration = Theme.PanelEase;
        fade.Play(resetToBeginning: false, TweenBase.Direction.Reverse);
    }

    private void Open()
    {
        if (whenClosed is null)
        {
            fade.Play(resetToBeginning: true, TweenBase.Direction.Forward);
        }
    }

    /// <summary>Sits out a scene's first frames, which bake its textures and would swallow the whole fade.</summary>
    private sealed class Opener(Action open) : Component
    {
        private int framesLeft = 4;

        protected override void HandleFrame()
        {
            if (--framesLeft == 0)
            {
                Enabled = false;
                open();
            }
        }
    }
}
