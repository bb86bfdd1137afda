/*
 * Groups three integers as a mutable value compared by content.
 */
namespace Apsis.Platform;

public record struct Vector3Int(int X, int Y, int Z);
