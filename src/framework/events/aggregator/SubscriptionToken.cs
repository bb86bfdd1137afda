/*
 * Pairs a fresh Guid, which decides equality, with the callback that takes the subscription out of
 * its event.
 */
namespace Dravo.Core.Events;

/// <summary>Stands for one subscription; disposing of it unsubscribes.</summary>
public sealed class SubscriptionToken(Action<SubscriptionToken> unsubscribeAction)
    : IEquatable<SubscriptionToken>, IDisposable
{
    private readonly Guid token = Guid.NewGuid();
    private Action<SubscriptionToken>? unsubscribeAction = unsubscribeAction;

    public bool Equals(SubscriptionToken? other) => token == other?.token;

    public override bool Equals(object? obj) => Equals(obj as SubscriptionToken);

    public override int GetHashCode() => token.GetHashCode();

    public void Dispose()
    {
        unsubscribeAction?.Invoke(this);
        // Cleared so that a second Dispose does nothing and the token stops holding the event
        // through the callback.
        unsubscribeAction = null;
    }
}
