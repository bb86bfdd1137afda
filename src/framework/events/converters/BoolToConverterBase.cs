/*
 * Turns a flag into one of two configured values and recovers the flag by comparing a value with
 * them. The base class holds the logic, and the sealed classes below fix the value type.
 */
namespace Apsis.Framework;

/// <summary>Picks one of two values by a flag. A null value leaves the target as it is.</summary>
public abstract class BoolToConverterBase<T> : TwoWayConverter<bool, T>
{
    public T trueValue = default!;
    public T falseValue = default!;

    protected override bool TryConvert(bool value, out T result) =>
        (result = value ? trueValue : falseValue) is not null;

    /// <summary>
    /// trueValue is tried first, so it wins if both are equal. With 1 for true and 0 for false, 0
    /// gives false and succeeds, while 0.5 matches neither and fails.
    /// </summary>
    protected override bool TryConvertBack(T value, out bool result) =>
        (result = EqualityComparer<T>.Default.Equals(value, trueValue))
        || EqualityComparer<T>.Default.Equals(value, falseValue);
}

[ValueConverter(typeof(bool), typeof(Color), supportsTwoWay: true)]
public sealed class BoolToColorConverter : BoolToConverterBase<Color>;

[ValueConverter(typeof(bool), typeof(float), supportsTwoWay: true)]
public sealed class BoolToFloatConverter : BoolToConverterBase<float>;

[ValueConverter(typeof(bool), typeof(int), supportsTwoWay: true)]
public sealed class BoolToIntConverter : BoolToConverterBase<int>;

[ValueConverter(typeof(bool), typeof(string), supportsTwoWay: true)]
public sealed class BoolToStringConverter : BoolToConverterBase<string?>;
