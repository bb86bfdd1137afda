namespace Apsis.Framework;

/// <summary>A typed converter that also works from target to source.</summary>
public abstract class TwoWayConverter<TInput, TOutput> : OneWayConverter<TInput, TOutput>
{
    public sealed override bool TryConvertBack(object? value, out object? result)
    {
        var converted = TryConvertBack(Boxed.As<TOutput>(value), out TInput input);
        result = converted ? input : null;
        return converted;
    }

    protected abstract bool TryConvertBack(TOutput value, out TInput result);
}
