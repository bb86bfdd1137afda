/*
 * Runs animators on a headless host, where time moves in fixed frames as the tests ask for it. The
 * first test follows a card through its states, a trigger and a restart; the second blends a
 * channel across a fade; the last builds a layer with a broken transition.
 */
namespace Apsis.Platform.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A frame is 1/16 second, which binary floats hold exactly, so the elapsed times can be
    /// compared without a tolerance.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameTime = 0.0625f };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_card_enters_holds_and_leaves_on_its_trigger_then_starts_over_when_shown_again()
    {
        var card = SceneObject.Create("Card");
        var animator = card.Add(new Animator(new AnimationLayer("Base",
            new AnimationState("In", new Timeline(1)).Then("Hold"),
            new AnimationState("Hold").On("Dismiss", "Out"),
            new AnimationState("Out", new Timeline(0.5f).At(0.5f, () => card.SetActive(false)))))
        {
            Parameters = [AnimatorParameter.Trigger("Dismiss")],
        });

        host.Run(0.5);
        Assert.Equal(new AnimatorStateInfo("In", 1, 0.5f), animator.GetState());

        // Set while the card is still entering, where nothing listens for it. It has to stay set
        // until Hold begins at 1 second.
        animator.SetTrigger("Dismiss");
        host.Run(0.75);
        // At 1.25 seconds Hold has passed straight on to Out, and the transition has used up the
        // trigger.
        Assert.Equal(("Out", false), (animator.GetState().Name, animator.GetBool("Dismiss")));

        host.Run(0.5);
        Assert.False(card.IsActive);

        // A name that is not among the parameters is ignored without an exception.
        animator.SetTrigger("Unknown");
        card.SetActive(true);
        Assert.Equal(new AnimatorStateInfo("In", 1, 0), animator.GetState());
        // Long enough to leave again if the earlier dismissal were still set.
        host.Run(3);
        Assert.Equal("Hold", animator.GetState().Name);
    }

    [Fact]
    public void A_fade_blends_the_channels_that_two_states_share()
    {
        var arm = new AnimationChannel(_ => { });
        var animator = SceneObject.Create("Figure").Add(new Animator(
            new AnimationLayer("Base", new AnimationState("Still")),
            new AnimationLayer("Idle",
                new AnimationState("Rest", new Timeline(1).Track(arm, _ => 10), loop: true)
                    .When(figure => figure.GetInt("Animation") == 2, "Wave", fade: 1),
                new AnimationState("Wave", new Timeline(3).Track(arm, _ => 90))))
        {
            Parameters = [AnimatorParameter.Int("Animation")],
        });
        Assert.Equal(10, arm.Value);

        animator.SetInt("Animation", 2);
        host.Run(0.5);
        // Halfway through the one-second fade the value is 10 + 0.5 x (90 - 10) = 50.
        Assert.Equal(50, arm.Value, 1e-3f);
        host.Run(0.5);
        Assert.Equal((90, 3), (arm.Value, animator.GetState(animator.GetLayerIndex("Idle")).Length));
    }

    [Fact]
    public void A_transition_to_a_missing_state_is_refused_when_the_layer_is_built() =>
        Assert.Throws<ArgumentException>(() => new AnimationLayer("Base", new AnimationState("In").Then("Hodl")));
}
