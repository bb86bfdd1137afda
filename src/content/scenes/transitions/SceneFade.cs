/*
 * Runs a black cover over a change of scene as three animator states: Cover darkens and reports
 * Paused, Hold waits for the trigger, and Lift clears and reports Finished. LeaveFor names the
 * scene and activates Root, which starts it all. Root is destroyed at the end, so an instance
 * serves for one departure.
 */
namespace Apsis.Content;

/// <summary>Leaves a scene through black: covers it, loads the next, and lifts again over that.</summary>
public sealed class SceneFade
{
    private const float Duration = 0.45f;

    public SceneFade()
    {
        var (group, screen) = (new CanvasGroup { Alpha = 0f }, new ActivableAnimation());
        var cover = new Timeline(Duration).Span(0f, Duration, t => group.Alpha = t, Curve.EaseInOut);
        var lift = new Timeline(Duration).Span(0f, Duration, t => group.Alpha = 1f - t, Curve.EaseInOut);
        screen.target = new Animator(new AnimationLayer(
            "Base",
            new AnimationState("Cover", cover.At(Duration, screen.Paused)).Then("Hold"),
            new AnimationState("Hold").On(screen.trigger, "Lift"),
            new AnimationState("Lift", lift.At(Duration, screen.Finished))))
        {
            // The trigger must be declared here for Hold to react to it.
            Parameters = [AnimatorParameter.Trigger(screen.trigger)],
            UseRealTime = true,
        };

        Transition = new SceneTransition { animation = screen };
        Root = ScreenCanvas("Fade", sortOrder: 200, Transition, group, screen, screen.target, Scrim(opacity: 1f))
            .Inactive();
        (screen.objectToDisable, screen.onFinishedBehavior) = (Root, ActivableWithExit.OnFinishedBehavior.Destroy);
    }

    /// <summary>Activating it starts the fade.</summary>
    public SceneObject Root { get; }

    public SceneTransition Transition { get; }

    public void LeaveFor(string scene)
    {
        // While a fade is running, further calls are ignored and the first destination stands.
        if (!Root.ActiveSelf)
        {
            // The name must be set before activation, which starts the transition.
            Transition.sceneName = scene;
            Root.SetActive(true);
        }
    }
}
