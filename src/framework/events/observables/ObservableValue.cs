/*
 * Closes the observable base over common value types, so that fields can be declared with a short
 * name and an optional starting value. Since Equals demands the same runtime type, an Int of 2
 * does not equal an ObservableList that holds two elements.
 */
namespace Apsis.Framework;

/// <summary>An observable number, flag, text, colour or vector.</summary>
public class ObservableValue<T>(T value) : Observable<T>(value);

public sealed class Int(int value = 0) : ObservableValue<int>(value);

public sealed class Float(float value = 0f) : ObservableValue<float>(value);

public sealed class Bool(bool value = false) : ObservableValue<bool>(value);

public sealed class ObservableString(string? value = null) : ObservableValue<string?>(value);

public sealed class ObservableColor(Color value = default) : ObservableValue<Color>(value);

public sealed class ObservableVector2(Vector2 value = default) : ObservableValue<Vector2>(value)
{
    /// <summary>
    /// The vector type's == operator decides whether a write is a change, in place of its Equals
    /// method.
    /// </summary>
    protected override bool AreEqual(Vector2 a, Vector2 b) => a == b;
}

public sealed class ObservableVector3(Vector3 value = default) : ObservableValue<Vector3>(value)
{
    protected override bool AreEqual(Vector3 a, Vector3 b) => a == b;
}

public sealed class ObservableVector2Int(Vector2Int value = default) : ObservableValue<Vector2Int>(value);

public sealed class ObservableVector3Int(Vector3Int value = default) : ObservableValue<Vector3Int>(value);
