using static Apsis.Content.Chord;
using static Apsis.Content.Instruments;

namespace Apsis.Content;

/// <summary>The music of the cutscenes. Each piece makes its point in its first half minute and then lingers.</summary>
internal static class StoryScores
{
    /// <summary>Someone looks up. The theme is only guessed at, in the minor, until the light breaks.</summary>
    public static Score Intro => new Score(
            tempo: 60,
            beatsPerBar: 4,
            [
                Bm7, GMaj7, Bm7, Em9, GMaj7, ASus, D, DOverFSharp,
                GMaj7, ASus, D, DMaj7, GMaj7, Em9, FSharpM7, FSharpM7,
            ])
        .Sustain(Pad, 0.16f)
        .Sustain(Strings, 0.09f, during: 6..11)
        .Bassline(0.24f, during: 2..)
        .Figure(Harp, 0.16f, "1.3.4.6.", during: 3..6)
        .Figure(Harp, 0.21f, "12346432", during: 6..12)
        .Melody(Felt, 0.58f, fromBar: 0, """
            - B4 F#5:2 | D5:4 | - B4 F#5 A5 | G5:2 E5:2 | B4 D5 F#5 G5 | A5:2 E5:2 |
            D5 A5:2 F#5 | E5 D5:2 A4 | B4 F#5:2 D5 | E5:4 | D5:4
            """)
        .Melody(Glass, 0.22f, fromBar: 11, "-:2 A5 F#5 | D5:4 | -:2 G5 E5 | C#5:4");

    /// <summary>The last launch: a pulse like a countdown, climbing by whole steps into the theme.</summary>
    public static Score Finale => new Score(
            tempo: 76,
            beatsPerBar: 4,
            [
                Bm7, Bm7, GMaj7, ASus, BFlatMaj7, C,
                .. Leitmotif.OutwardChords,
                BFlatMaj7, C, D, DOverFSharp, GMaj7, FSharpM7,
            ])
        .Sustain(Pad, 0.15f)
        .Sustain(Strings, 0.1f, during: 4..17)
        .Bassline(0.28f)
        .Figure(Felt, 0.22f, "11311313")
        .Figure(Harp, 0.18f, "1234567856785678", during: 4..6)
        .Figure(Harp, 0.16f, "5.67.68.", during: 6..17)
        .Melody(Strings, 0.26f, fromBar: 1, "B4:3 C#5 | D5:4 | E5:4 | F5:2 D5:2 | G5:2 E5:2")
        .Melody(Strings, 0.34f, fromBar: 6, Leitmotif.Outward)
        .Melody(Felt, 0.5f, fromBar: 6, Leitmotif.Outward)
        .Melody(Strings, 0.32f, fromBar: 14, "D5 F5 A5:2 | G5:2 E5 G5 | F#5:4 | D5:3 -");

    /// <summary>The whole theme with everyone playing, and a farewell.</summary>
    public static Score Credits => new Score(
            tempo: 80,
            beatsPerBar: 4,
            [
                .. Leitmotif.OutwardChords,
                .. Leitmotif.HomewardChords,
                GMaj7, AOverG, FSharpM7, Bm7, Em9, Gm6, DOverA, ASus,
            ])
        .Sustain(Pad, 0.16f)
        .Bassline(0.27f)
        .Figure(Felt, 0.22f, "13243424")
        .Figure(Harp, 0.14f, ".6.7.8.7", during: 8..)
        .Melody(Felt, 0.62f, fromBar: 0, Leitmotif.Outward)
        .Melody(Strings, 0.14f, fromBar: 0, "F#4:4 | A4:4 | F#4:4 | G4:4 | A4:4 | B4:2 G4:2 | A4:4 | A4:2 E4:2")
        .Melody(Strings, 0.3f, fromBar: 8, Leitmotif.Homeward)
        .Melody(Glass, 0.2f, fromBar: 8, Leitmotif.Homeward)
        .Melody(Felt, 0.58f, fromBar: 16, """
            B4 D5 G5 B5 | A5:3 E5 | A4 C#5 E5 A5 | F#5:3 D5 | G5:2 F#5 E5 | E5:2 D5 Bb4 | A4:2 F#5:2 | E5:3 -
            """);

    /// <summary>Years later: the theme as a lullaby on a music box.</summary>
    public static Score Epilogue => new Score(
            tempo: 62,
            beatsPerBar: 3,
            [
                D, AOverCSharp, Bm7, GMaj7, DOverFSharp, Em9, GMaj7, Gm6, DOverA, ASus, D, D,
                Bm7, FSharpM7, GMaj7, DOverFSharp, Em9, GMaj7, Gm6, DOverA, ASus, A,
            ])
        .Sustain(Pad, 0.14f)
        .Bassline(0.17f, during: 4..)
        .Figure(Harp, 0.19f, "134")
        .Melody(Glass, 0.42f, fromBar: 0, """
            D5 A5 F#5 | E5:2 A4 | B4 F#5 D5 | B4:3 | A4 D5 F#5 | G5:1.5 F#5:0.5 E5 |
            D5:2 B5 | Bb5:2 G5 | F#5:2 D5 | E5:3 | D5:3
            """)
        .Melody(Felt, 0.48f, fromBar: 12, """
            D5 B5 A5 | A5 F#5 E5 | D5 G5 F#5 | F#5 E5 D5 | B4 E5 G5 | F#5:2 D5 | E5:2 Bb4 | A4:2 D5 | E5:3 | C#5:2 -
            """);
}
