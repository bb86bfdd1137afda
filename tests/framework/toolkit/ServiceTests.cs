/*
 * Exercises the toolkit's services over their lifetimes: singletons, the dependency locator, an
 * object pool, time scaling and waits in simulation time. Several keep state between calls, such
 * as a cached lookup or the scale to restore after a pause, so the order of steps within a test
 * matters. The nested Lasting carries the global mark, and its subclass Passing does not.
 */
using Apsis.Orbital;

namespace Apsis.Framework.Tests;

public sealed class ServiceTests : ToolkitTest
{
    [Fact]
    public void The_first_global_singleton_outlasts_loads_and_duplicates()
    {
        var first = Lasting.Current;
        Host.Load(new SceneObject("Duplicate", new Lasting()).As(out var duplicate));

        Assert.True(first.IsAlive);
        Assert.Same(first, Lasting.Current);
        Assert.False(duplicate.IsAlive);
    }

    [Fact]
    public void A_singleton_is_made_on_demand_only_once_and_the_global_mark_is_not_inherited()
    {
        Host.Load(new SceneObject("Placed", new Passing().As(out var placed)));
        Host.Load();
        Assert.False(placed.IsAlive);

        // A destroyed instance is handed back dead rather than replaced by a new one.
        Lasting.Current.SceneObject.DestroyNow();
        Assert.False(Lasting.Current.IsAlive);
    }

    [Fact]
    public void The_locator_remembers_a_miss_until_the_scene_changes()
    {
        Assert.Null(DependencyLocator.Locate<Light>());
        SceneObject.Create("Late", new Light());
        // The miss is cached, so a light created after the first lookup stays unseen until a load.
        Assert.Null(DependencyLocator.Locate<Light>());

        Host.Load(new SceneObject("Sun", new Light().As(out var light)));
        Assert.Same(light, DependencyLocator.Locate<Light>());
        // A cached hit is checked for life, so the lookup fails instead of returning a dead light.
        light.DestroyNow();
        Assert.False(DependencyLocator.TryLocate<Light>(out _));
    }

    [Fact]
    public void A_pool_numbers_new_objects_and_reuses_released_ones()
    {
        var pool = new SimplePoolManager { template = new Template(() => new SceneObject("Dot")) };
        SceneObject.Create("Pool", pool);
        var (first, second) = (pool.Get(), pool.Get());
        pool.Release(first);

        Assert.Equal(("Dot(0)", "Dot(1)"), (first.Name, second.Name));
        Assert.Equal((false, pool.Transform), (first.IsActive, first.Transform.Parent));
        // The released object comes back without a Light, so one is attached and a single problem
        // is logged.
        Assert.Same(first, pool.Get<Light>().SceneObject);
        Assert.True(first.IsActive);
        Assert.Contains("not found on SceneObject, attaching new", Assert.Single(Host.Problems));
    }

    [Fact]
    public void Pausing_twice_still_restores_the_running_scale()
    {
        TimeHelper.TimeScale = 0.5f;
        TimeHelper.Paused = true;
        // The scale is already 0 here; remembering that value would lose the 0.5 to restore.
        TimeHelper.Paused = true;
        Assert.Equal(0f, Time.Scale);

        TimeHelper.Paused = false;
        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void A_requested_time_scale_holds_on_enable_and_out_of_a_pause()
    {
        var scaler = new BindableTimeScaler { timeScale = new(2f) };
        SceneObject.Create("Clock", scaler);
        Assert.Equal(2f, Time.Scale);

        scaler.TogglePause();
        Assert.Equal(0f, Time.Scale);
        scaler.SetTimeScale(3f);
        Assert.Equal((3f, false), (Time.Scale, scaler.isPaused.Value));
        scaler.SetTimeScale(0f);
        Assert.True(scaler.isPaused.Value);
    }

    [Fact]
    public void A_wait_in_simulation_time_follows_the_simulation_rate()
    {
        Host.Load(new SceneObject("Engine", new Orrex().As(out var engine)));
        engine.SetTimeZoom(2f);
        var start = Time.Now;
        var routine = engine.Run(OneSecond());
        Host.RunUntil(() => !routine.IsRunning);
        // One simulated second at rate 2 lasts 1 / 2 = 0.5 s, give or take the frame in which the
        // wait ends.
        Assert.Equal(0.5, Time.Now - start, 0.02);

        static IEnumerator<Wait> OneSecond()
        {
            yield return new WaitForSecondsScaled(1f);
        }
    }

    [Global]
    private class Lasting : SingletonBehaviour<Lasting>
    {
        public static Lasting Current => This;
    }

    private sealed class Passing : Lasting;
}
