using System.Reflection;

namespace Dravo.Core.Events.Notification;

/// <summary>A subscription's hold on its handler.</summary>
public interface IDelegateReference
{
    /// <summary>The handler, or null once a weakly held subscriber is gone.</summary>
    Delegate? Target { get; }
}

/// <summary>
/// Holds a handler strongly, or as its method and a weak reference to its subscriber. (A weak reference to the delegate
/// itself would die at the next collection, since nothing else holds it.) A destroyed subscriber counts as gone.
/// </summary>
public sealed class DelegateReference : IDelegateReference
{
    private readonly Delegate? held;
    private readonly WeakReference? weakReference;
    private readonly MethodInfo method;
    private readonly Type delegateType;

    public DelegateReference(Delegate @delegate, bool keepReferenceAlive)
    {
        ArgumentNullException.ThrowIfNull(@delegate, "delegate");
        (method, delegateType) = (@delegate.Method, @delegate.GetType());
        if (keepReferenceAlive || @delegate.Target is null)
        {
            held = @delegate;
        }
        else
        {
            weakReference = new WeakReference(@delegate.Target);
        }
    }

    public Delegate? Target => held ?? (weakReference?.Target is { } subscriber && Entity.Exists(subscriber)
        ? method.CreateDelegate(delegateType, subscriber)
        : null);

    /// <summary>Passes on a reference that yields a <typeparamref name="THandler"/>, and refuses any other.</summary>
    internal static IDelegateReference Expect<THandler>(IDelegateReference reference, string argumentName)
    {
        ArgumentNullException.ThrowIfNull(reference, argumentName);
        return reference.Target is THandler
            ? reference
            : throw new ArgumentException(
                $"The Target of the IDelegateReference should be of type {typeof(THandler).FullName}.", argumentName);
    }
}
