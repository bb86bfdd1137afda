namespace Dravo.Core.Events.Notification;

/// <summary>Queues each delivery on the thread pool, where a handler's exception is dropped.</summary>
public sealed class BackgroundEventSubscription(IDelegateReference actionReference) : EventSubscription(actionReference)
{
    public override void InvokeAction(Action action) => Task.Run(action);
}

/// <summary>Filters on the publisher's thread and queues each delivery on the thread pool.</summary>
public sealed class BackgroundEventSubscription<TPayload>(
    IDelegateReference actionReference, IDelegateReference filterReference)
    : EventSubscription<TPayload>(actionReference, filterReference)
{
    public override void InvokeAction(Action<TPayload> action, TPayload payload) => Task.Run(() => action(payload));
}
