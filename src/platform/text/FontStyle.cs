namespace Apsis.Platform;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    UpperCase = 8,

    /// <summary>Digits of one width, so that a changing number holds still.</summary>
    TabularDigits = 16,
}
