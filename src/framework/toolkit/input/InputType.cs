namespace Apsis.Framework;

/// <summary>Kinds of input device. The names appear in save keys and text terms, so they must not change.</summary>
[Flags]
public enum InputType
{
    None = 0,
    Touch = 1,
    Mouse = 2,
    Gamepad = 4,
}
