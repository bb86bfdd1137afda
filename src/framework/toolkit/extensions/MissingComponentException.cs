namespace Apsis.Framework;

/// <summary>A template lacks the component that it was instantiated for.</summary>
public sealed class MissingComponentException(string message) : InvalidOperationException(message);
