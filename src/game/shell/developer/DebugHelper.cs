using System.Diagnostics;

namespace Apsis.Game;

/// <summary>The developer's keys that work in every scene.</summary>
[Global]
public sealed class DebugHelper : SingletonBehaviour<DebugHelper>
{
    public Key breakKey = Key.Q;
    public Key pauseKey = Key.P;

    /// <summary>Hides or shows the whole interface.</summary>
    public Key canvasToggleKey = Key.T;

    /// <summary>Hides or shows the labels in the world, and the developer's own objects.</summary>
    public Key contextKey = Key.G;

    protected override void HandleFrame()
    {
        if (Input.IsPressed(breakKey) && Debugger.IsAttached)
        {
            Debugger.Break();
        }

        if (Input.WasPressed(pauseKey))
        {
            TimeHelper.Paused = !TimeHelper.Paused;
        }

        if (Input.WasPressed(canvasToggleKey))
        {
            World.FindAll<CanvasGroup>().ForEach(static group => group.Alpha = Flip(group.Alpha));
        }

        if (Input.WasPressed(contextKey))
        {
            World.FindAll<WorldLabel>().ForEach(static label => label.Alpha = Flip(label.Alpha));
            World.FindAll<ToggleSceneObjectOnClick>(includeInactive: true).ForEach(static toggle => toggle.OnClick());
        }
    }

    private static float Flip(float alpha) => alpha > 0f ? 0f : 1f;
}
