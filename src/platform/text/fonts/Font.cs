namespace Apsis.Platform;

/// <summary>A typeface at a size, which is the height of its em in local units.</summary>
public readonly record struct Font(Typeface Face, float Size, bool IsItalic = false);
