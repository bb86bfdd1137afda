namespace Apsis.Framework;

/// <summary>The letter case in which a text is shown.</summary>
public enum StringCase
{
    Lower = -1,
    Default = 0,
    Upper = 1,
}
