/*
 * Bridges the boxed converter interface to a typed method that subclasses write, unboxing the
 * input and boxing the output.
 */
namespace Apsis.Framework;

/// <summary>A typed converter from source to target, which never converts back.</summary>
public abstract class OneWayConverter<TInput, TOutput> : Component, IValueConverter
{
    public bool TryConvert(object? value, out object? result)
    {
        // The declared type of the out variable selects the typed overload. A value of the wrong
        // type throws in Boxed.As instead of returning false.
        var converted = TryConvert(Boxed.As<TInput>(value), out TOutput output);
        result = converted ? output : null;
        return converted;
    }

    public virtual bool TryConvertBack(object? value, out object? result)
    {
        result = null;
        return false;
    }

    protected abstract bool TryConvert(TInput value, out TOutput result);
}
