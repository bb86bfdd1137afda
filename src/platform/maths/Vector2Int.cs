/*
 * Pairs two integers as a mutable value compared by content.
 */
namespace Apsis.Platform;

public record struct Vector2Int(int X, int Y);
