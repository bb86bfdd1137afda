/*
 * Tests components that switch scene objects on and off, by toggle, transition, platform rule or
 * animation, and two ways of changing scenes that use the same kind of calls. Each test builds a
 * small scene and acts on it; where time matters, Host.Run or Host.Step moves it on and the state
 * is read in between. Several checks therefore come in pairs, one just before a change is due and
 * one just after. Callbacks made with Report leave their text in Calls.
 */
using System.Runtime.InteropServices;

namespace Apsis.Framework.Tests;

public sealed class ActivableTests : ToolkitTest
{
    /// <summary>
    /// The panel is active although the component never activated it. Starting from a private "off"
    /// flag, the first Toggle would activate it again and the assertion would fail.
    /// </summary>
    [Fact]
    public void Toggling_starts_from_the_real_state_of_the_target()
    {
        var panel = SceneObject.Create("Panel");
        SceneObject.Create("Switch").Add(new ActivableSceneObject { target = panel }).Toggle();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_transition_turns_back_midway_and_hides_at_the_start()
    {
        var fade = new TweenBindableFloat { to = 1f };
        var transition = new ActivableTransition { tween = fade };
        Host.Load(new SceneObject("Menu", fade, transition).Inactive());
        transition.Activate();
        Host.Run(0.5);
        // The value is near 0.5 here. A quarter second of running back gives 0.25, so the reversal
        // has to go on from the current value and not jump to 1 first.
        transition.Deactivate();
        Host.Run(0.25);
        Assert.Equal(0.25, fade.value.Value, 0.03);
        Assert.True(transition.SceneObject.IsActive);

        // Only about 0.25 s of the way back is left, so 0.3 s passes the start, where the object
        // is hidden.
        Host.Run(0.3);
        Assert.False(transition.SceneObject.IsActive);
    }

    /// <summary>
    /// The running platform is not "Abacus", so the two listed rules make no call and
    /// SingleOrDefault yields null. It would throw if a rule called both events.
    /// </summary>
    [Theory]
    [InlineData(ActivateOnPlatforms.ActivationType.ActivateOnListedPlatforms, null)]
    [InlineData(ActivateOnPlatforms.ActivationType.DeactivateOnListedPlatforms, null)]
    [InlineData(ActivateOnPlatforms.ActivationType.ActivateOnUnlistedPlatforms, "on")]
    [InlineData(ActivateOnPlatforms.ActivationType.DeactivateOnUnlistedPlatforms, "off")]
    public void An_unlisted_platform_heeds_only_the_unlisted_rules(
        ActivateOnPlatforms.ActivationType type, string? call)
    {
        var target = new ActivableEvent { onActivate = Report("on"), onDeactivate = Report("off") };
        var activator = new ActivateOnPlatforms { platforms = [OSPlatform.Create("Abacus")], activationType = type };
        activator.targets.Add(target);
        Host.Load(new SceneObject("Switch", target, activator));
        Assert.Equal(call, Calls.SingleOrDefault());
    }

    [Fact]
    public void An_animation_parameter_follows_only_the_endpoint_of_its_kind()
    {
        var animator = new Animator { Parameters = [AnimatorParameter.Float("Speed"), AnimatorParameter.Bool("Open")] };
        var link = new BindableAnimationParameter { parameter = new(animator, "Open") };
        SceneObject.Create("Door", animator, link);
        link.floatEndpoint.Value = 3f;
        Assert.False(animator.GetBool("Open"));

        link.boolEndpoint.Value = true;
        Assert.True(animator.GetBool("Open"));
    }

    [Fact]
    public void A_scene_transition_covers_loads_and_leaves()
    {
        SceneLoader.Register("Next", () => []);
        var screen = new ActivableAnimation { onFinishedBehavior = ActivableWithExit.OnFinishedBehavior.Destroy };
        // "In" calls Paused at its end and "Out" calls Finished at its end. The scene may change
        // only after the first, and the loading object goes only after the second.
        var states = new AnimationLayer(
            "Base",
            new AnimationState("In", new Timeline(1f).At(1f, screen.Paused)).On("Dismiss", "Out"),
            new AnimationState("Out", new Timeline(1f).At(1f, screen.Finished)));
        screen.target = new Animator(states) { Parameters = [AnimatorParameter.Trigger("Dismiss")] };
        var transition = new SceneTransition { animation = screen, sceneName = "Next" };
        screen.objectToDisable = new SceneObject("Loading", transition, screen, screen.target);
        Host.Load(screen.objectToDisable);

        Host.Run(0.9);
        Assert.NotEqual("Next", SceneLoader.ActiveScene.Name);
        Host.Run(0.5);
        Assert.Equal(("Next", 1f, true), (SceneLoader.ActiveScene.Name, transition.progress.Value, transition.IsAlive));
        Host.Run(1);
        Assert.False(transition.IsAlive);
    }

    [Fact]
    public void A_held_background_load_waits_to_be_activated()
    {
        SceneLoader.Register("Next", () => []);
        var loader = new LoadSceneOnClick { sceneName = "Next", isAsync = true, activate = false };
        Host.Load(new SceneObject("Button", loader));
        loader.Activate();
        // The Activate before this click must not release the load in advance: after ten steps it
        // still waits at SceneLoad.Ready, until the second Activate.
        loader.OnClick();
        Host.Step(10);
        Assert.Equal((true, SceneLoad.Ready), (loader.IsAlive, loader.progress.Value));

        loader.Activate();
        Host.Step();
        Assert.Equal("Next", SceneLoader.ActiveScene.Name);
    }
}
