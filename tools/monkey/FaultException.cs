namespace Apsis.Monkey;

/// <summary>Something is wrong that the game itself did not throw for.</summary>
internal sealed class FaultException(string message) : Exception(message);
