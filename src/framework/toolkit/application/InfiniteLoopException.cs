namespace Apsis.Framework;

/// <summary>For a loop that has run longer than it ever should.</summary>
public sealed class InfiniteLoopException : Exception;
