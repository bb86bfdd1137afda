namespace SGP4;

/// <summary>An element set cannot be read or used.</summary>
public class SatElsetException(string? message = null) : Exception(message);

/// <summary>The theory no longer holds for the satellite, usually because it has come down.</summary>
public sealed class ObjectDecayed(string? message = null) : SatElsetException(message);

/// <summary>A field of an element set is a number, but not one that the field allows.</summary>
public sealed class ValueOutOfRangeException(string? message = null) : Exception(message);
