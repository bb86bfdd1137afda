namespace Apsis.Framework;

/// <summary>
/// True for one value of an enumeration. Backwards, true selects that value and false selects nothing.
/// </summary>
public abstract class EnumToBoolConverter<T> : TwoWayConverter<T, bool> where T : struct, Enum
{
    public T type;

    protected override bool TryConvert(T value, out bool result)
    {
        result = EqualityComparer<T>.Default.Equals(value, type);
        return true;
    }

    protected override bool TryConvertBack(bool value, out T result)
    {
        result = type;
        return value;
    }
}
