namespace Apsis.Monkey;

/// <summary>The monkey broke something. The message says how to see it happen again.</summary>
internal sealed class RampageException(string message, Exception cause) : Exception(message, cause);
