namespace SGP4;

/// <summary>A field of an element set is a number, but not one that the field allows.</summary>
public sealed class ValueOutOfRangeException(string? message = null) : Exception(message);
