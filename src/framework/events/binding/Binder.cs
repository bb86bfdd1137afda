namespace Apsis.Framework;

/// <summary>Keeps a list of bindings alive while it is enabled.</summary>
public sealed class Binder(params IEnumerable<Binding> bindings) : Component
{
    public List<Binding> bindings = [.. bindings];

    /// <summary>Pushes every current value through its binding again.</summary>
    public void InvokeAll() => ForEach(static binding => binding.Invoke());

    /// <summary>An authoring check, which the tests run over every scene.</summary>
    public void Validate() => ForEach(static binding => binding.Validate());

    protected override void HandleEnable() => ForEach(static binding => binding.Bind());

    protected override void HandleDisable() => ForEach(static binding => binding.Unbind());

    private void ForEach(Action<Binding> action)
    {
        // By index: a handler that a binding reaches may add to the list.
        for (var i = 0; i < bindings.Count; i++)
        {
            action(bindings[i]);
        }
    }
}
