namespace Apsis.Framework;

/// <summary>A coordinate axis; its number is the index of that component in a vector.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
