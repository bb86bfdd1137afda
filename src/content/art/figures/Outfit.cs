/*
 * Keeps the looks of the characters as immutable records, built once with the type. Director and
 * Grandmother are copied from Girl through "with", so a change to her coat, skin or scarf reaches
 * them too. Static members initialise from top to bottom, so the colours must stay above the
 * outfits, and an outfit above its copies.
 */
namespace Apsis.Content;

/// <summary>What a figure looks like.</summary>
internal sealed record Outfit(Color Coat, Color Skin, Color Hair)
{
    private static readonly Color Marigold = Color.Hex(0xFFC23E);
    private static readonly Color Poppy = Color.Hex(0xE8504A);
    private static readonly Color Tweed = Color.Hex(0x8C6F5E);
    private static readonly Color Silver = Color.Hex(0xEEECF2);
    private static readonly Color Fair = Color.Hex(0xF5CBB0);
    private static readonly Color Olive = Color.Hex(0xDDA47E);
    private static readonly Color Brown = Color.Hex(0xA06B4C);
    private static readonly Color Dark = Color.Hex(0x3A2A34);

    /// <summary>The girl with the lantern. She keeps her yellow coat and red scarf all her life.</summary>
    public static Outfit Girl { get; } = new(Marigold, Olive, Dark) { Scarf = Poppy, HasBun = true, IsChild = true };

    public static Outfit Director { get; } = Girl with { IsChild = false };

    /// <summary>
    /// Keeps the bun and scarf that come down from Girl; only the hair and hat differ.
    /// </summary>
    public static Outfit Grandmother { get; } =
        Director with { Hair = Silver, Hat = Headgear.Brimmed, HatColor = Tweed };

    public static Outfit Grandfather { get; } = new(Color.Hex(0x6088B0), Olive, Silver)
    {
        Hat = Headgear.Brimmed,
        HatColor = Tweed,
        HasBeard = true,
    };

    public static Outfit Boy { get; } = new(Color.Hex(0x66CDAA), Brown, Dark)
    {
        Hat = Headgear.Bobble,
        HatColor = Poppy,
        Scarf = Silver,
        IsChild = true,
    };

    /// <summary>
    /// WarehouseInterior picks from this list by the number of a Rocket.Type, so order matters and
    /// those numbers must lie within 0 to 3.
    /// </summary>
    public static IReadOnlyList<Outfit> Crew { get; } =
    [
        new(Color.Hex(0xF0805A), Brown, Dark) { Hat = Headgear.Helmet, HatColor = Silver },
        new(Silver, Fair, Color.Hex(0xB8603C)) { HasBun = true },
        new(Color.Hex(0x66CDAA), Olive, Dark) { Hat = Headgear.Helmet, HatColor = Silver },
        new(Silver, Brown, Dark) { HasBeard = true },
    ];

    public Headgear Hat { get; init; }

    /// <summary>
    /// Stays at the default Color unless set, so the outfits here that have a hat set both.
    /// </summary>
    public Color HatColor { get; init; }

    public Color? Scarf { get; init; }

    public bool HasBun { get; init; }

    public bool HasBeard { get; init; }

    public bool IsChild { get; init; }
}
