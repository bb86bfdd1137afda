namespace Apsis.Framework;

/// <summary>A relation of a value to a reference.</summary>
public enum Comparison
{
    NotEquals = 0,
    Equals = 1,
    LessThan = 2,
    LessThanOrEqualTo = 3,
    GreaterThan = 4,
    GreaterThanOrEqualTo = 5,
}
