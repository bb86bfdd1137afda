using System.Globalization;

namespace Apsis.Framework;

/// <summary>Converts among flags, numbers and text by the standard rules, in the current culture.</summary>
[ValueConverter(typeof(object), typeof(object), supportsTwoWay: true)]
public sealed class CastConverter : ExtendedBehaviour, IValueConverter
{
    public required Type typeFrom;
    public required Type typeTo;

    public bool TryConvert(object? value, out object? result) => TryCast(value, typeTo, out result);

    public bool TryConvertBack(object? value, out object? result) => TryCast(value, typeFrom, out result);

    private static bool TryCast(object? value, Type type, out object? result) =>
        (result = Convert.ChangeType(value, type, CultureInfo.CurrentCulture)) is not null;
}
