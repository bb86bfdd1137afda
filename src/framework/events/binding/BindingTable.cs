namespace Apsis.Framework;

/// <summary>The subscriptions that one activation of a component made, in field order.</summary>
public sealed class BindingTable
{
    internal List<(IObservableValue Observable, Delegate Handler)> Pairs { get; } = [];
}
