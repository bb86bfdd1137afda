using Dravo.Core.Events;

namespace Apsis.Content;

/// <summary>Hands each failed save's reason on, for as long as it is enabled.</summary>
internal sealed class SaveFailureListener : Component
{
    private SubscriptionToken? subscription;

    public required Action<SaveFault> Failed { get; init; }

    protected override void HandleEnable() => subscription =
        GlobalEventAggregator.GetEvent<SaveFailedEvent>().Subscribe(Failed, keepSubscriberReferenceAlive: true);

    protected override void HandleDisable() => subscription?.Dispose();
}
