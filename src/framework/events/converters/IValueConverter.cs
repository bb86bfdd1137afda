namespace Apsis.Framework;

/// <summary>
/// Transforms a value on its way through a <see cref="Binding"/>. False leaves the other end as it is.
/// </summary>
public interface IValueConverter
{
    bool TryConvert(object? value, out object? result);

    bool TryConvertBack(object? value, out object? result);
}
