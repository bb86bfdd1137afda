namespace Apsis.Platform;

/// <summary>A colour for each look of a control.</summary>
public readonly record struct LookColors(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    /// <summary>Tints that dim a graphic at rest, pressed and disabled.</summary>
    public static LookColors Default { get; } =
        new(Color.Hex(0xE0E0E0), Color.White, Color.Hex(0xB4B4B4), Color.White, Color.White.WithAlpha(0.35f));

    public Color this[SelectableLook look] => look switch
    {
        SelectableLook.Highlighted => Highlighted,
        SelectableLook.Pressed => Pressed,
        SelectableLook.Selected => Selected,
        SelectableLook.Disabled => Disabled,
        _ => Normal,
    };
}
