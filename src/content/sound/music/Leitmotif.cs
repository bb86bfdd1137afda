using static Apsis.Content.Chord;

namespace Apsis.Content;

/// <summary>The game's tune, in twice eight bars: a leap and a long fall, like a probe thrown and caught.</summary>
internal static class Leitmotif
{
    public const string Outward =
        "D5 A5:2 F#5 | E5:3 A4 | B4 F#5:2 D5 | B4:3 - | A4 D5 E5 F#5 | G5:1.5 F#5:0.5 E5 B4 | D5:2 E5:2 | C#5:3 -";

    public const string Homeward = """
        D5 B5:2 A5 | A5:1.5 F#5:0.5 E5:2 | D5 G5:2 F#5 | F#5:1.5 E5:0.5 D5:2 |
        B4 D5 E5 G5 | F#5:2 D5 B4 | E5:3 D5 | C#5:2 -:2
        """;

    public static readonly Chord[] OutwardChords = [D, AOverCSharp, Bm7, GMaj7, DOverFSharp, Em9, ASus, A];

    public static readonly Chord[] HomewardChords = [Bm7, FSharpM7, GMaj7, DOverFSharp, Em9, GMaj7, ASus, A];
}
