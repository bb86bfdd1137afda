namespace Apsis.Platform;

/// <summary>What a control shows of its state.</summary>
public enum SelectableLook
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
