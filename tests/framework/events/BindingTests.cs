/*
 * Checks the two ways in which observable fields are connected: handlers that a component declares
 * by name, and Binding objects that link two fields. xUnit makes a new instance for each test, so
 * each has its own host, disposed of afterwards. Faulty bindings are expected as texts in the
 * host's Problems, while a misfit handler or an unknown field name must throw.
 */
namespace Apsis.Framework.Tests;

public sealed class BindingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Handlers_follow_their_fields_only_while_the_component_is_enabled()
    {
        // Adding the view calls both handlers with the current values, false and 0, and the first
        // item gives 1. While it is disabled nothing is heard; enabling it again delivers the
        // values as they then stand, true and 2, not the changes missed.
        var view = SceneObject.Create("View").Add(new View());
        view.items.Add("first");
        view.Enabled = false;
        view.isOpen.Value = true;
        view.items.Add("second");
        view.unbound.Value = 1;
        view.Enabled = true;

        Assert.Equal([false, 0, 1, true, 2], view.seen);
    }

    [Fact]
    public void A_handler_that_does_not_fit_its_field_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => ObservableField.Of(typeof(Misfit)));

    [Fact]
    public void A_change_crosses_a_two_way_binding_once()
    {
        var (precise, rounded) = (new Float(1.2f), new Int());
        var converter =
            new FloatToIntConverter { operation = FloatToIntConverter.MathOperation.Multiply, modifier = 2f };
        var link = SceneObject.Create(
            "Link",
            new Binder(new Binding(precise, rounded, converter) { direction = Binding.Direction.Bidirectional }));

        // 3.7 times 2 is 7.4, which becomes 7. Were that change sent back, 7 / 2 would overwrite
        // 3.7 with 3.5. Writing 9 on the other side does go back, as 4.5.
        precise.Value = 3.7f;
        Assert.Equal((3.7f, 7), (precise.Value, rounded.Value));
        rounded.Value = 9;
        Assert.Equal(4.5f, precise.Value);

        link.DestroyNow();
        // Observables are equal only if their subscribers match too, so equality with fresh ones
        // shows that destroying the link removed its handlers.
        Assert.True(precise == new Float(4.5f) && rounded == new Int(9), "A subscription was left behind.");
    }

    [Fact]
    public void Mismatched_ends_are_reported()
    {
        // Bind reports the first problem and Validate the other two, and the collection check
        // fixes both their number and their order.
        var view = new View();
        new Binding(new BindingEndpoint(view, nameof(View.isOpen)), new Int()) { invokeImmediately = false }.Bind();
        new Binding(new Int(), new Int(), new UniversalToStringConverter()) { direction = Binding.Direction.Reverse }
            .Validate();

        Assert.Collection(
            host.Problems,
            text => Assert.Equal("Converter required for binding between types System.Boolean and System.Int32", text),
            text => Assert.StartsWith("Value converter output type System.String does not match", text),
            text => Assert.StartsWith("Two-way binding not supported", text));
        // The field is isOpen, and names are matched by case.
        Assert.Throws<InvalidOperationException>(() => new BindingEndpoint(view, "IsOpen").Invoke());
    }

    /// <summary>
    /// A handler is found by its name, On, the field's name and Changed, and must not be public. A
    /// list's handler takes the count, not the list.
    /// </summary>
    private sealed class View : BindableBehaviour
    {
        public readonly List<object> seen = [];
        public Bool isOpen = new();
        public ObservableList<string> items = [];
        public Int unbound = new();

        public void OnUnboundChanged(int value) => seen.Add("public handlers do not count");

        private void OnIsOpenChanged(bool value) => seen.Add(value);

        private void OnItemsChanged(int count) => seen.Add(count);
    }

    private sealed class Misfit : BindableBehaviour
    {
        public Float level = new();

        private void OnLevelChanged(int value) => level.Value = value;
    }
}
