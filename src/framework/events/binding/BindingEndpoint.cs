namespace Apsis.Framework;

/// <summary>One end of a <see cref="Binding"/>: an observable, given outright or as a field of a component.</summary>
public sealed class BindingEndpoint : ComponentReference
{
    private readonly string? member;
    private IObservableValue? observable;

    public BindingEndpoint(IObservableValue observable) => this.observable = observable;

    /// <summary>The field is read on first use; whatever it holds then stays the endpoint.</summary>
    public BindingEndpoint(Component component, string member) : base(component) => this.member = member;

    public override bool IsConfigured => observable is not null || base.IsConfigured;

    public Type Type => Observable.ValueType;

    private IObservableValue Observable => observable ??= FindField()
        ?? throw new InvalidOperationException($"{component} has no observable field named {member}.");

    public void Subscribe(Action<object?> handler) => Observable.SubscribeBoxed(handler);

    public void Unsubscribe(Action<object?> handler) => observable?.UnsubscribeBoxed(handler);

    public void Set(object? value) => Observable.SetBoxed(value);

    public void Invoke() => Observable.Invoke();

    private IObservableValue? FindField() => component.IsAlive
        ? Array.Find(ObservableField.Of(component.GetType()), field => field.Name == member)?.Read(component)
        : null;
}
