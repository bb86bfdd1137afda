namespace SGP4;

/// <summary>The theory no longer holds for the satellite, usually because it has come down.</summary>
public sealed class ObjectDecayed(string? message = null) : SatElsetException(message);
