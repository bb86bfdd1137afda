namespace Apsis.Content;

/// <summary>
/// The interface's colours, type and spacing. Lengths are canvas units: pixels of a 1920 by 1080 screen.
/// </summary>
public static class Theme
{
    public const float ScreenMargin = 64f;
    public const int PanelPadding = 56;
    public const float Gap = 20f;
    public const float SmallGap = 12f;
    public const float LargeGap = 44f;

    public const float ControlHeight = 76f;
    public const float ButtonWidth = 440f;
    public const float IconButtonSize = 92f;
    public const float IconSize = 44f;
    public const float SettingWidth = 920f;

    /// <summary>Of the slider or list at the right of a setting's row.</summary>
    public const float FieldWidth = 360f;

    public const float Hairline = 2f;
    public const float PanelRadius = 24f;
    public const float ControlRadius = 14f;

    /// <summary>Real seconds for a control to change its look.</summary>
    public const float ControlEase = 0.14f;

    /// <summary>Seconds for a panel or screen to come or go.</summary>
    public const float PanelEase = 0.35f;

    public static readonly Color Space = Color.Hex(0x05070F);
    public static readonly Color Surface = Color.Hex(0x0C111F, 0.94f);
    public static readonly Color RaisedSurface = Color.Hex(0x161D2F);
    public static readonly Color Text = Color.Hex(0xEDEDED);
    public static readonly Color Muted = Color.Hex(0x9AA3B5);
    public static readonly Color Faint = Color.Hex(0x4E5669);
    public static readonly Color Line = Color.Hex(0xB8C6E6, 0.14f);
    public static readonly Color Accent = Color.Hex(0x66CDAA);
    public static readonly Color Alert = Color.Hex(0xF08A76);
    public static readonly Color Bronze = Color.Hex(0xD08F5E);
    public static readonly Color Silver = Color.Hex(0xC5CEDA);
    public static readonly Color Gold = Color.Hex(0xF2CB6B);

    public static readonly TextStyle Title = new(64f, FontWeight.Light, Text, FontStyle.UpperCase, 0.26f);
    public static readonly TextStyle Heading = new(38f, FontWeight.Light, Text, FontStyle.UpperCase, 0.24f);
    public static readonly TextStyle Overline = new(22f, FontWeight.Medium, Muted, FontStyle.UpperCase, 0.2f);
    public static readonly TextStyle Action = new(25f, FontWeight.Medium, Text, FontStyle.UpperCase, 0.16f);
    public static readonly TextStyle Body = new(30f, FontWeight.Regular, Text);
    public static readonly TextStyle Caption = new(25f, FontWeight.Regular, Muted);
    public static readonly TextStyle Readout = new(44f, FontWeight.Light, Text, FontStyle.TabularDigits, 0.02f);

    /// <summary>The words and icons of a control.</summary>
    public static readonly LookColors Ink = Looks(Text, Accent, Accent, Faint);

    /// <summary>Words and icons that stay in the background until they are pointed at.</summary>
    public static readonly LookColors QuietInk = Looks(Muted, Text, Accent, Faint);

    /// <summary>What marks a control as on, or shows its value.</summary>
    public static readonly LookColors Mark = Looks(Accent, Color.Hex(0x8FE8C9), Color.Hex(0x4DAD8D), Faint);

    /// <summary>Words and icons on a plate of the <see cref="Mark"/> colours.</summary>
    public static readonly LookColors InkOnMark = Looks(Space, Space, Space, Space);

    public static readonly LookColors Outline = Looks(Text.WithAlpha(0.3f), Accent, Accent, Line);

    /// <summary>The inside of an outlined control.</summary>
    public static readonly LookColors Plate =
        Looks(Space.WithAlpha(0.7f), Color.Hex(0x132C29, 0.9f), Color.Hex(0x255246, 0.9f), Space.WithAlpha(0.6f));

    /// <summary>The band behind a row, seen only while the row is pointed at.</summary>
    public static readonly LookColors Band =
        Looks(Accent.WithAlpha(0f), Accent.WithAlpha(0.11f), Accent.WithAlpha(0.2f), Accent.WithAlpha(0f));

    /// <summary>A marker, seen only while its control is pointed at.</summary>
    public static readonly LookColors Pointer = Looks(Accent.WithAlpha(0f), Accent, Accent, Accent.WithAlpha(0f));

    public static readonly LookColors Unseen = default;

    /// <summary>The mouse, the keyboard and a gamepad all light a control up in the same way.</summary>
    private static LookColors Looks(Color rest, Color lit, Color pressed, Color disabled) =>
        new(rest, Highlighted: lit, pressed, Selected: lit, disabled);
}
