/*
 * Checks when observable values and collections announce a change, and what makes two of them
 * equal. The tests subscribe, write, and look at what the handlers received. Only the allocation
 * test needs a host, because it adds a component to a scene object.
 */
namespace Apsis.Framework.Tests;

public sealed class ObservableTests
{
    [Fact]
    public void Only_a_real_change_is_announced()
    {
        // Zero and minus zero count as the same, and so does NaN written over NaN in a float or a
        // colour. A vector of NaN never equals itself, so writing it again is announced.
        var nowhere = new Vector3(float.NaN);
        Assert.False(Announces(new Float(0f), -0f));
        Assert.False(Announces(new Float(float.NaN), float.NaN));
        Assert.False(Announces(new ObservableColor(new Color(float.NaN, 0f, 0f)), new Color(float.NaN, 0f, 0f)));
        Assert.True(Announces(new ObservableVector3(nowhere), nowhere));
        Assert.True(Announces(new ObservableString(), ""));
        Assert.True(Announces(new ObservableEnum<DayOfWeek>(), DayOfWeek.Friday));
    }

    [Fact]
    public void A_nested_write_is_announced_in_full_before_the_outer_one_goes_on()
    {
        // Writing 99 calls the first handler, which writes 10. That inner write reaches the list
        // before the outer round goes on to deliver 99, so the last number heard is not the final
        // value.
        var (number, seen) = (new Int(), new List<object?>());
        number.OnValueChanged += value => number.Value = Math.Min(value, 10);
        number.SubscribeBoxed(seen.Add);

        number.Value = 99;
        number.UnsubscribeBoxed(seen.Add);
        number.Invoke();

        Assert.Equal([10, 99], seen);
        Assert.Equal(10, number.Value);
    }

    [Fact]
    public void Observables_are_equal_by_class_value_and_subscribers()
    {
        var (a, b) = (new Int(5), new Int(5));
        Assert.True(a == b && a.Equals(5) && a.GetHashCode() == b.GetHashCode());
        // The value is the same but the class is not. Below, int passes the compiler as a type
        // argument and is refused only at run time.
        Assert.False(a.Equals(new ObservableValue<int>(5)));

        b.OnValueChanged += _ => { };
        Assert.True(a != b);
        Assert.Throws<ArgumentException>(() => new ObservableEnum<int>());
    }

    [Fact]
    public void Collections_announce_their_count_when_it_changes()
    {
        // The table's counts are negated to tell them from the set's. Adding 1 again, swapping it
        // for 2, overwriting a key and the failed Add leave the counts alone and are silent; going
        // from one item to three is announced once.
        var (set, table, counts) = (new ObservableSet<int>(), new ObservableDictionary<int, int>(), new List<int>());
        set.OnValueChanged += counts.Add;
        table.OnValueChanged += count => counts.Add(-count);

        set.Add(1);
        set.Add(1);
        set.SetEqualTo([2]);
        set.SetEqualTo([3, 4, 5]);
        table[1] = 1;
        table[1] = 2;
        Assert.Throws<ArgumentException>(() => table.Add(1, 3));
        set.Clear();

        Assert.Equal([1, 3, -1, 0], counts);
    }

    [Fact]
    public void Setting_a_bound_value_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var adapter = SceneObject.Create("Adapter").Add(new BindableFloatEventAdapter { floatEvent = _ => { } });

        // Measured after the adapter is set up, so only the writes count, and only those of this
        // thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            adapter.floatValue.Value = i;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static bool Announces<T>(Observable<T> observable, T value)
    {
        var announced = false;
        observable.OnValueChanged += _ => announced = true;
        observable.Value = value;
        return announced;
    }
}
