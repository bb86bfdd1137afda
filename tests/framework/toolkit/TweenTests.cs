/*
 * Tests tweens by the values they sample and the finishes they report, then the coordinator, the
 * concrete tweens and tweens copied from a template. The timing tests share one SampledTween,
 * which records every value it is given. They set its fields first, then call Load, which
 * subscribes to the finish and puts the tween in a scene, and then step or run the host.
 */
namespace Apsis.Framework.Tests;

public sealed class TweenTests : ToolkitTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no samples or settings carry
    /// over.
    /// </summary>
    private readonly SampledTween tween = new();

    /// <summary>
    /// 1/16 s is exact in binary, so a 0.25 s tween advances by exactly 0.25 a frame and its
    /// samples can be compared for equality.
    /// </summary>
    public TweenTests() => Host.FrameTime = 1f / 16f;

    /// <summary>
    /// Play samples the start at once, four frames follow, and the end value is sampled once more:
    /// six samples from ten steps. The row with time scale 0 shows that a tween ignores the scale
    /// unless told otherwise.
    /// </summary>
    [Theory]
    [InlineData(Forward, 1f, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(Reverse, 0f, new[] { 1f, 0.75f, 0.5f, 0.25f, 0f, 0f })]
    public void A_pass_steps_at_once_finishes_once_and_leaves_the_frame_loop(
        TweenBase.Direction direction, float timeScale, float[] expected)
    {
        Load();
        Time.Scale = timeScale;
        tween.Play(resetToBeginning: true, direction);
        Host.Step(10);

        Assert.Equal(expected, tween.Samples);
        Assert.Equal(["finished"], Calls);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void On_scaled_time_a_pause_holds_the_delay()
    {
        (tween.ignoreTimeScale, tween.delay) = (false, 0.5f);
        Load();
        tween.Play(resetToBeginning: true, Forward);
        // The 0.5 s delay counts scaled time, so two seconds at scale 0 leave the tween waiting.
        Time.Scale = 0f;
        Host.Run(2);
        Assert.Equal(TweenBase.State.Waiting, tween.state);

        Time.Scale = 1f;
        Host.Run(1);
        Assert.Equal(["finished"], Calls);
    }

    /// <summary>
    /// Without a duration, a single pass finishes inside Play, before any step. A loop reports no
    /// finish there, as its passes would otherwise follow one another without end.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void No_duration_ends_within_the_call_unless_it_loops(bool loop, int finishes)
    {
        (tween.duration, tween.loop) = (0f, loop);
        Load();
        tween.Play(resetToBeginning: true, Forward);
        Assert.Equal(finishes, Calls.Count);
    }

    /// <summary>
    /// Passes last 0.25 s after a delay of 1 s. With the delay cleared they end at 1.25, 1.5, 1.75,
    /// 2, 2.25 and 2.5 s, six within 2.6 s; with the delay repeated they end at 1.25 and 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 2)]
    public void A_loop_waits_only_before_its_first_pass_unless_told_otherwise(bool clearDelay, int passes)
    {
        (tween.loop, tween.delay, tween.clearDelayOnLoop) = (true, 1f, clearDelay);
        // Setting the state before loading starts the tween without a call to Play.
        tween.state = TweenBase.State.Waiting;
        Load();
        Host.Run(2.6);
        Assert.Equal(passes, Calls.Count);
    }

    [Fact]
    public void A_delayed_play_before_start_keeps_its_direction()
    {
        tween.delay = 0.5f;
        SceneObject.Create("Tween", tween);
        // No step has run yet. The direction must survive until the tween starts: a forward pass
        // would end at 1, not 0.
        tween.Play(resetToBeginning: true, Reverse);
        Host.Run(2);
        Assert.Equal(0f, tween.Samples[^1]);
    }

    [Fact]
    public void A_coordinator_warns_of_unequal_durations_and_finishes_with_the_longest()
    {
        SampledTween[] tweens = [new() { duration = 1 }, new() { duration = 1 }, new() { duration = 2 }];
        var coordinator = new TweenCoordinator { tweens = [.. tweens], playOnStart = true };
        coordinator.OnFinished += Report("all");
        Host.Load(new SceneObject("Group", [.. tweens, coordinator]));
        // At 1.5 s the two short tweens are over, but the group waits for the one that lasts 2 s.
        Host.Run(1.5);
        Assert.Empty(Calls);

        Host.Run(1);
        // A reset takes every tween back to 0 without announcing another finish.
        coordinator.Reset(resetToEnd: false);
        Assert.Equal(["all"], Calls);
        Assert.Equal(["Tween 2 has a duration 2 that differs from first tween 1"], Host.Problems);
        Assert.All(tweens, each => Assert.Equal(0f, each.Samples[^1]));
        Assert.Equal(2f, coordinator.Duration);
    }

    /// <summary>
    /// Halfway from 350 to 10 degrees, the vector passes through 180 and faces backwards, while the
    /// quaternion passes through 0 and faces forwards.
    /// </summary>
    [Theory]
    [InlineData(TweenPose.RotationType.Vector, -1)]
    [InlineData(TweenPose.RotationType.Quaternion, 1)]
    public void Only_a_quaternion_turn_takes_the_short_way(TweenPose.RotationType type, float forwardZ)
    {
        var turn = new TweenTransform { property = TweenPose.Property.Rotation, rotationType = type };
        (turn.from, turn.to) = (new Vector3(0, 350, 0), new Vector3(0, 10, 0));
        SceneObject.Create("Dial", turn);
        turn.Sample(0.5f);
        AssertNear(new Vector3(0, 0, forwardZ), turn.Transform.Forward);
    }

    [Fact]
    public void A_world_scale_allows_for_the_parent_and_an_overshoot_is_cut()
    {
        var grow = new TweenTransform { property = TweenPose.Property.Scale, worldSpace = true, to = Vector3.One };
        // The curve gives 1.2 throughout, which is cut to 1. A world scale of 1 under a parent
        // scaled by 2 is a local scale of 0.5.
        grow.animationCurve = Curve.Constant(1.2f);
        SceneObject.Create("Parent", new SceneObject("Child", grow)).Scaled(2f);
        grow.Sample(0.5f);
        AssertNear(new Vector3(0.5f), grow.Transform.LocalScale);
    }

    [Fact]
    public void A_material_tween_leaves_the_shared_material_alone()
    {
        var shared = Material.Blur(1f);
        var blur = new TweenGraphicMaterialProperty { property = "BlurRadius", to = 8f };
        SceneObject.Create("Glass", new RectTransform(), new Image { Material = shared }.As(out var image), blur);
        // Sampling must give the image a material of its own, or everything that uses the shared
        // one would blur too.
        blur.Sample(1f);
        Assert.Equal((8f, 1f), (image.Material!.GetFloat("BlurRadius"), shared.GetFloat("BlurRadius")));
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        var move = new TweenTransform { to = Vector3.One, loop = true, state = TweenBase.State.Waiting };
        var number = new TweenBindableFloat { to = 1f, loop = true, state = TweenBase.State.Waiting };
        var announcements = 0;
        number.value.OnValueChanged += _ => announcements++;
        Host.Load(new SceneObject("Tweens", move, number));
        // Warm-up steps keep one-time allocations out of the measurement.
        Host.Step(40);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a tween that allocates nothing because it does not run.
        Assert.True(announcements > 100);
    }

    [Fact]
    public void Copies_of_a_template_are_independent_and_leave_no_subscription_behind()
    {
        var template = new Template(() => new SceneObject(
            "Lamp",
            new TweenBindableFloat { to = 1f }.As(out var glow),
            new BindableTween { tween = glow, invokeImmediately = false }.As(out var toggle),
            new BindableToggleValue().As(out var button),
            new Binder(new Binding(button.isOn, toggle.isOn)),
            new TriggerEventOnTweenFinish { tween = glow, trigger = Report("lit") }));
        var (first, second) = (template.Instantiate(), template.Instantiate());
        // Switching the copy off and on must not subscribe twice, or "lit" would be reported twice
        // below.
        first.SetActive(false);
        first.SetActive(true);
        var (source, target) = (first.Require<BindableToggleValue>().isOn, first.Require<BindableTween>().isOn);
        var tweenOfFirst = first.Require<TweenBindableFloat>();

        // The value passes through the binding to the toggle, which plays the tween of the same
        // copy; the second copy stays at 0.
        source.Value = true;
        Host.Run(2);
        Assert.Equal(["lit"], Calls);
        Assert.Equal((1f, 0f), (tweenOfFirst.value.Value, second.Require<TweenBindableFloat>().value.Value));

        first.DestroyNow();
        // With no duration the tween finishes within Play, so a subscription that outlived the
        // object would add a second "lit" at once.
        tweenOfFirst.duration = 0f;
        tweenOfFirst.Play(resetToBeginning: true, Forward);
        Assert.Equal(["lit"], Calls);

        // Observables are equal only when their subscribers are too.
        Assert.True(source == new Bool(true) && target == new Bool(true));
    }

    /// <summary>
    /// Subscribes before loading, so that a finish during the load is counted as well.
    /// </summary>
    private void Load()
    {
        tween.OnFinished += Report("finished");
        Host.Load(new SceneObject("Tween", tween));
    }

    private sealed class SampledTween : TweenBase
    {
        public SampledTween() => duration = 0.25f;

        public List<float> Samples { get; } = [];

        protected override void Tween(float t) => Samples.Add(t);
    }
}
