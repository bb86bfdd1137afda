using static Apsis.Content.PathData;

namespace Apsis.Content;

/// <summary>
/// The game's name and sign. Both show an apsis: the far point of an orbit, marked in the accent colour.
/// </summary>
public static class Brand
{
    private const string LetterS = "c-1.5-4.6-5.8-7.2-12-7.2-7 0-12 3.8-12 9.6 0 6.2 5 8.2 12.3 9.9 7.6 "
        + "1.8 12.7 4.1 12.7 10.7 0 6.2-5.4 10.2-13 10.2-7 0-11.8-3.1-13.2-8.4";

    /// <summary>The A is a trajectory, with a craft at its peak and the body that it rounds beneath.</summary>
    public static Sprite Wordmark { get; } = new(
        "wordmark",
        new Vector2(260f, 52f),
        Line("M2 48C7 30 11 17 15 11.3M42 48C37 30 33 17 29 11.3"),
        Line("M72 48V8h14a11.3 11.3 0 0 1 0 22.6H72"),
        Line($"M153 15{LetterS}M188 8v40M247 15{LetterS}"),
        SpriteLayer.Fill(Circle(22, 7.2, 3.6)) with { Color = Theme.Accent });

    public static Sprite Emblem { get; } = new("emblem", new Vector2(64f), Orbit(lineWidth: 1.6f));

    public static Sprite WindowIcon { get; } = new(
        "window icon",
        new Vector2(64f),
        [
            SpriteLayer.Fill(Rounded(0, 0, 64, 64, 14)) with { Color = Theme.Surface.WithAlpha(1f) },
            .. Orbit(lineWidth: 3f)]);

    private static SpriteLayer Line(string path, float width = 1.7f) =>
        SpriteLayer.Stroke(path, width) with { Color = Theme.Text };

    private static SpriteLayer[] Orbit(float lineWidth) =>
    [
        Line(Arc(31, 33, 25, 17, -45, 29, 331), lineWidth),
        SpriteLayer.Fill(Circle(24, 40, 6.5)) with { Color = Theme.Text },
        SpriteLayer.Fill(Circle(48.7, 15.3, 4.6)) with { Color = Theme.Accent },
    ];
}
