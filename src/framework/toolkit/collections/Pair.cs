/*
 * Pairs two settable values with record equality, so changing one while the pair keys a dictionary
 * can lose the entry.
 */
namespace Apsis.Framework;

/// <summary>Two values that are compared together.</summary>
public sealed record Pair<TX, TY>(TX x, TY y)
{
    public TX x { get; set; } = x;
    public TY y { get; set; } = y;

    public override int GetHashCode() => (x?.GetHashCode() ?? 0) ^ (y?.GetHashCode() ?? 0);

    public override string ToString() => $"({x}, {y})";
}
