/*
 * Pins down the order in which scene objects and components receive their lifecycle hooks, and how
 * scene loads, time and routines fit into a frame. Spies write "name.hook" into the shared list of
 * calls, and TakeCalls joins and empties it, so each comparison covers only what happened since
 * the last one. Loading a scene through the host also runs a frame, which is why hooks are already
 * on record after Load. Several tests let a spy act inside a hook, to show that the frame copes
 * with changes made while it runs.
 */
namespace Apsis.Platform.Tests;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// A frame as long as a fixed step gives one "step" call per frame, which keeps the expected
    /// texts short.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameTime = Time.FixedDelta };
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_is_created_then_enabled_then_started_in_hierarchy_order()
    {
        host.Load(new SceneObject("A", Spy("a"), new SceneObject("B", Spy("b"))), new SceneObject("C", Spy("c")));

        // Each hook reaches the whole hierarchy, parents before children, before the next hook
        // begins.
        string[] hooks = ["create", "enable", "start", "step", "frame", "late"];
        Assert.Equal(string.Join(' ', hooks.Select(hook => $"a.{hook} b.{hook} c.{hook}")), TakeCalls());
    }

    [Fact]
    public void An_inactive_object_defers_creation_and_a_disabled_component_defers_its_start()
    {
        var holder = new SceneObject("Holder").Inactive().Spawn();
        var spy = holder.Add(Spy("a"));
        spy.Enabled = false;
        host.Step();
        Assert.Empty(calls);

        holder.SetActive(true);
        host.Step();
        // Activation creates even a disabled component, but does not enable or start it.
        Assert.Equal("a.create", TakeCalls());

        spy.Enabled = true;
        holder.Add(Spy("b"));
        // On an active object both happen at once, without a step. The start hooks are still to
        // come.
        Assert.Equal("a.enable b.create b.enable", TakeCalls());
    }

    [Fact]
    public void A_component_keeps_its_turn_after_being_disabled_and_starts_only_once()
    {
        var first = Spy("a");
        host.Load(new SceneObject("Holder", first, Spy("b")));
        first.Enabled = false;
        host.Step();
        first.Enabled = true;
        // Drops the "a.enable" noted just now, so that the next frame stands alone and a second
        // start would show.
        calls.Clear();

        host.Step();
        Assert.Equal("a.step b.step a.frame b.frame a.late b.late", TakeCalls());
    }

    [Fact]
    public void Hooks_may_instantiate_and_destroy()
    {
        var victim = new SceneObject("Victim", Spy("victim"));
        var newcomer = new Template(() => new SceneObject("Newcomer", Spy("new")));
        host.Load(
            new SceneObject("Actor", Spy("a", "frame", () =>
            {
                victim.DestroyNow();
                newcomer.Instantiate();
            })),
            victim);

        // The victim goes before its turn and gets no frame hook. The newcomer is started within
        // the same frame and joins in from the late hooks on.
        Assert.EndsWith(
            "a.frame victim.disable victim.destroy new.create new.enable new.start a.late new.late", TakeCalls());
    }

    [Fact]
    public void An_object_that_deactivates_itself_on_creation_is_never_enabled()
    {
        var holder = new SceneObject("Holder");
        host.Load(holder.With(Spy("a", "create", () => holder.SetActive(false)), Spy("b")));

        // Creation stops at once as well: the second spy on the same object is not even created.
        Assert.Equal("a.create", TakeCalls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_happens_once()
    {
        var parent = new SceneObject("Parent", Spy("a"), new SceneObject("Child", Spy("b").As(out var inner)));
        host.Load(parent);
        calls.Clear();

        // Three requests overlap here, since the inner spy also goes with its parent, yet each
        // hook must come once. The whole family is disabled before anything is destroyed.
        parent.Destroy();
        parent.Destroy();
        inner.Destroy();
        Assert.True(inner.IsAlive);
        host.Step();
        // Destroying what is already gone does nothing.
        parent.DestroyNow();

        Assert.EndsWith("b.late a.disable b.disable a.destroy b.destroy", TakeCalls());
        Assert.False(parent.IsAlive || inner.IsAlive);
        Assert.Null(World.Find<HookSpy>(includeInactive: true));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        // The host throws the logged exception again, but only after the frame is complete: the
        // spy that failed still gets its late hook.
        var failure = Assert.Throws<TimeoutException>(() => host.Load(
            new SceneObject("Holder", Spy("a", "frame", () => throw new TimeoutException("broken")), Spy("b"))));

        Assert.Equal("broken", failure.Message);
        Assert.EndsWith("b.frame a.late b.late", TakeCalls());
    }

    [Fact]
    public void A_background_load_is_held_until_allowed_and_spares_what_is_kept()
    {
        var (kept, dropped) = (new SceneObject("Kept"), new SceneObject("Dropped"));
        host.Load(new SceneObject("Parent", kept), dropped);
        kept.KeepAcrossLoads();
        SceneLoader.Register("Next", () => [new SceneObject("Arrival")]);

        var load = SceneLoader.LoadInBackground("Next");
        load.AllowActivation = false;
        // However many frames pass, progress waits at 0.9 and the old scene stays alive until
        // activation is allowed.
        host.Step(10);
        Assert.Equal((0.9f, true), (load.Progress, dropped.IsAlive));

        load.AllowActivation = true;
        host.Step();
        Assert.Equal((true, true, false), (load.IsDone, kept.IsAlive, dropped.IsAlive));
        Assert.Equal("Next", World.FindNamed("Arrival")?.Scene?.Name);
        // The clock restarts with the new scene and has counted just the one frame since.
        Assert.Equal(Time.FixedDelta, Time.SinceSceneLoad, 1e-6);
    }

    /// <summary>
    /// With 50 fixed steps to a second, frames of 1/30 and 1/144 both have to carry their remainder
    /// over to reach 50. A scale of 0 stops the steps, and a frame of 30 seconds yields 5 instead
    /// of 1500, the rest being dropped.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 1f, 30, 50)]
    [InlineData(1f / 144f, 1f, 144, 50)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    [InlineData(30f, 1f, 1, 5)]
    public void Fixed_steps_follow_scaled_time_and_a_stall_is_not_caught_up(
        float frame, float scale, int frames, int steps)
    {
        SceneObject.Create("Holder", Spy("a"));
        (host.FrameTime, Time.Scale) = (frame, scale);

        host.Step(frames);
        Assert.Equal(steps, calls.Count(call => call == "a.step"));
    }

    [Fact]
    public void A_routine_runs_at_once_survives_disabling_and_stops_on_deactivation()
    {
        var spy = SceneObject.Create("Holder").Add(Spy("a"));
        var turns = 0;
        IEnumerator<Wait> Count()
        {
            for (turns = 1; ; turns++)
            {
                yield return Wait.Seconds(0f);
            }
        }

        // The routine runs to its first yield inside this call, so it has had one turn before any
        // frame.
        spy.Run(Count());
        Assert.Equal(1, turns);

        spy.Enabled = false;
        // Two more turns make 3, as disabling the component does not stop it. Deactivating the
        // object does, and activating it again does not resume the routine.
        host.Step(2);
        spy.SceneObject.SetActive(false);
        spy.SceneObject.SetActive(true);
        host.Step(2);
        Assert.Equal(3, turns);
    }

    [Fact]
    public void Only_real_waits_end_during_a_pause()
    {
        IEnumerator<Wait> Note(Wait wait, string name)
        {
            yield return wait;
            calls.Add(name);
        }

        var holder = SceneObject.Create("Holder").Transform;
        Time.Scale = 0f;
        holder.Run(Note(Wait.Seconds(0.5f), "scaled"));
        // The outer routine waits for the inner one, so "caller" can only follow "real".
        holder.Run(Note(Wait.For(Note(Wait.RealSeconds(0.5f), "real")), "caller"));
        holder.Run(Note(Wait.EndOfFrame, "drawn"));

        host.Run(1);
        Assert.Equal("drawn real caller", TakeCalls());

        Time.Scale = 1f;
        // The scaled wait made no progress during the pause and needs its full half second now.
        host.Run(0.6);
        Assert.Equal("scaled", TakeCalls());
    }

    [Fact]
    public void An_object_that_destroys_itself_again_while_going_stays_whole_for_its_last_hooks()
    {
        var holder = SceneObject.Create("Holder");
        var wasWhole = false;
        // The disable hook asks for destruction again while it is under way. This nested call must
        // not finish the job, or the second spy would find its object dead or stripped.
        holder.Add(Spy("a", "disable", holder.DestroyNow));
        holder.Add(Spy("b", "destroy", () => wasWhole = holder.IsAlive && holder.Get<HookSpy>() is not null));

        holder.DestroyNow();

        Assert.True(wasWhole);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_listener_that_throws_on_losing_focus_stops_neither_the_game_nor_the_others()
    {
        // With this set, the host collects exceptions in Problems for the test to inspect.
        host.ExpectsExceptions = true;
        // Added first on purpose: the second listener is told only if the exception does not break
        // off the event.
        Application.FocusChanged += _ => throw new InvalidOperationException("Broken");
        Application.FocusChanged += _ => calls.Add("told");

        InputFeed.SetFocus(false);

        Assert.Equal("told", TakeCalls());
        Assert.Contains("Broken", Assert.Single(host.Problems));
    }

    private HookSpy Spy(string name, string? trigger = null, Action? action = null) => new(hook =>
    {
        // Noted before the action, so the record holds the hook even if the action throws, and
        // calls caused by the action come after it. Without a trigger no hook matches, so action
        // may be null only then.
        calls.Add($"{name}.{hook}");
        if (hook == trigger)
        {
            action!();
        }
    });

    private string TakeCalls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    private sealed class HookSpy(Action<string> note) : Component
    {
        protected override void HandleCreate() => note("create");
        protected override void HandleEnable() => note("enable");
        protected override void HandleStart() => note("start");
        protected override void HandlePhysicsStep() => note("step");
        protected override void HandleFrame() => note("frame");
        protected override void HandleLateFrame() => note("late");
        protected override void HandleDisable() => note("disable");
        protected override void HandleDestroy() => note("destroy");
    }
}
