using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Apsis.Framework;

/// <summary>Small operations on scene, vector, colour and plain types. The game extends it with its own.</summary>
public static partial class Extensions
{
    public static bool TryCast<T>(this object? value, [MaybeNullWhen(false)] out T result)
    {
        result = value is T cast ? cast : default;
        return value is T;
    }

    public static bool EqualsAny<T>(this T value, params ReadOnlySpan<T> values) => values.Contains(value, null);

    /// <summary>Whether the type or one of its bases is constructed from the generic definition.</summary>
    public static bool IsGenericType(this Type type, Type definition) =>
        (type.IsGenericType && type.GetGenericTypeDefinition() == definition)
        || type.BaseType?.IsGenericType(definition) == true;

    /// <summary>Only the highest set bit of a 32-bit flags value; zero stays zero.</summary>
    public static T GetHighestFlag<T>(this T flags) where T : struct, Enum
    {
        var bits = Unsafe.BitCast<T, uint>(flags);
        return Unsafe.BitCast<uint, T>(bits == 0 ? 0 : 1u << BitOperations.Log2(bits));
    }

    /// <summary>Sets or clears a flag of a 32-bit flags value.</summary>
    public static void SetFlag<T>(this ref T flags, T flag, bool value = true) where T : struct, Enum
    {
        var (bits, mask) = (Unsafe.BitCast<T, uint>(flags), Unsafe.BitCast<T, uint>(flag));
        flags = Unsafe.BitCast<uint, T>(value ? bits | mask : bits & ~mask);
    }

    /// <summary>Whether the value stands in the given relation to the reference, exactly.</summary>
    public static bool CompareTo(this float value, Comparison comparison, float reference) => comparison switch
    {
        Comparison.NotEquals => value != reference,
        Comparison.Equals => value == reference,
        Comparison.LessThan => value < reference,
        Comparison.LessThanOrEqualTo => value <= reference,
        Comparison.GreaterThan => value > reference,
        Comparison.GreaterThanOrEqualTo => value >= reference,
        _ => false,
    };
}
