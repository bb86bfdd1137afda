/*
 * Checks the order, lifetime and threading of events sent through the global aggregator. Listeners
 * write their name and the number to one shared list, so its contents show who was called and in
 * what order. Ping asks for the event anew each time, which works only because the aggregator
 * returns the same instance.
 */
using System.Runtime.CompilerServices;
using Dravo.Core.Events;

namespace Apsis.Framework.Tests;

public sealed class EventAggregatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    private static PingEvent Ping => GlobalEventAggregator.GetEvent<PingEvent>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Delivery_runs_newest_first_and_unsubscribing_takes_the_oldest()
    {
        // Publishing 1 reaches a twice, as the filter holds b back. Unsubscribing removes the
        // first a and leaves b before the second a, so 2 is heard as a2, then b2; had the newest
        // gone, b2 would come first.
        var (a, b) = (Listen("a"), Listen("b"));
        Ping.Subscribe(a.Hear);
        Ping.Subscribe(b.Hear, filter: number => number > 1);
        Ping.Subscribe(a.Hear);

        Ping.Publish(1);
        Ping.Unsubscribe(a.Hear);
        Ping.Publish(2);

        Assert.Equal(["a1", "a1", "a2", "b2"], heard);
    }

    [Fact]
    public void A_live_subscriber_outlasts_a_collection_but_a_destroyed_or_forgotten_one_does_not()
    {
        // The destroyed listener is kept reachable to the end, so its silence comes from being
        // destroyed and not from collection. Its token is still contained until the next publish
        // drops it.
        var (live, destroyed) = (Listen("live"), Listen("destroyed"));
        Ping.Subscribe(live.Hear);
        var token = Ping.Subscribe(destroyed.Hear);
        SubscribeAndForget();
        destroyed.DestroyNow();
        GC.Collect();

        Assert.True(Ping.Contains(token));
        Ping.Publish(1);
        Assert.Equal(["live1"], heard);
        Assert.False(Ping.Contains(token));
        GC.KeepAlive(destroyed);
    }

    [Fact]
    public void An_event_found_by_name_delivers_boxed_payloads_until_its_token_is_disposed_of()
    {
        List<object?> payloads = [];
        var token = GlobalEventAggregator.GetEventByName(nameof(PingEvent))!.SubscribeBoxed(payloads.Add);
        Ping.Publish(1);
        token.Dispose();
        Ping.Publish(2);

        Assert.Equal([1], payloads);
        Assert.Equal(typeof(int), NotificationEventHelpers.FindPayloadType(typeof(PingEvent)));
        Assert.Null(GlobalEventAggregator.GetEventByName(nameof(EventBase)));
    }

    [Fact]
    public async Task A_background_subscriber_is_called_on_the_thread_pool()
    {
        var called = new TaskCompletionSource<bool>();
        // Task.CurrentId has a value only inside a running task. The time limit below makes a
        // handler that is never called fail the test instead of hanging it.
        Ping.Subscribe(_ => called.SetResult(Task.CurrentId is not null), ThreadOption.BackgroundThread, true);
        Ping.Publish(1);

        Assert.True(await called.Task.WaitAsync(TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// Inlined, the new listener might stay reachable from the test's own frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SubscribeAndForget() => Ping.Subscribe(new Listener("forgotten", heard).Hear);

    /// <summary>
    /// The scene object holds the listener, so it lives on without a reference from the test.
    /// </summary>
    private Listener Listen(string name) => SceneObject.Create(name).Add(new Listener(name, heard));

    private sealed class PingEvent : NotificationEvent<int>;

    private sealed class Listener(string name, List<string> heard) : Component
    {
        public void Hear(int number) => heard.Add(name + number);
    }
}
