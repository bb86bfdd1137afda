namespace Apsis.Framework;

/// <summary>Values as they travel through bindings and converters.</summary>
internal static class Boxed
{
    /// <summary>Unboxes exactly a T, with no numeric widening. Null passes only where T can hold it.</summary>
    public static T As<T>(object? value) => value switch
    {
        T typed => typed,
        null when default(T) is null => default!,
        _ => throw new InvalidCastException($"Expected {typeof(T).Name}, not {value?.GetType().Name ?? "null"}."),
    };
}
