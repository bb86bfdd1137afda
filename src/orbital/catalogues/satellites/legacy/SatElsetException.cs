namespace SGP4;

/// <summary>An element set cannot be read or used.</summary>
public class SatElsetException(string? message = null) : Exception(message);
