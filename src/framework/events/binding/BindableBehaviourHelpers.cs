namespace Apsis.Framework;

/// <summary>Carries out the <c>On{0}Changed</c> naming convention.</summary>
public static class BindableBehaviourHelpers
{
    public static BindingTable BindAll(Component component)
    {
        var table = new BindingTable();
        foreach (var field in ObservableField.Of(component.GetType()))
        {
            if (field.Read(component) is { } observable && field.CreateHandler(component) is { } handler)
            {
                observable.Subscribe(handler);
                table.Pairs.Add((observable, handler));
            }
        }

        return table;
    }

    public static void UnbindAll(BindingTable? table) =>
        table?.Pairs.ForEach(static pair => pair.Observable.Unsubscribe(pair.Handler));

    /// <summary>Announces every bound value again, to all of its subscribers.</summary>
    public static void InvokeAll(BindingTable table) => table.Pairs.ForEach(static pair => pair.Observable.Invoke());

    /// <summary>Announces every observable field again, bound or not.</summary>
    public static void InvokeAll(Component component)
    {
        foreach (var field in ObservableField.Of(component.GetType()))
        {
            field.Read(component)?.Invoke();
        }
    }
}
