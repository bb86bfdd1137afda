namespace Apsis.Framework;

/// <summary>Numbered as <see cref="Input.Mouse"/> takes them.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
