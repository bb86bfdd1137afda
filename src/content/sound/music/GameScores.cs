/*
 * Writes out each piece as a chord list, one chord to a bar, with instrument parts layered over
 * it. Every read of a property builds a new Score. Bars count from 0 and ranges leave out their
 * end, so ..8 followed by 8.. neither overlaps nor leaves a gap. Figure digits pick tones of the
 * current chord, 5 to 8 being the voices an octave up, and dots start no note. In melodies a note
 * lasts one beat unless a number follows, and a dash rests. Inserting a chord shifts all later
 * bars, so during and fromBar must move with it.
 */
using static Apsis.Content.Chord;
using static Apsis.Content.Instruments;

namespace Apsis.Content;

/// <summary>The music of the menus and levels.</summary>
internal static class GameScores
{
    /// <summary>The theme, plainly stated.</summary>
    public static Score Title => new Score(
        tempo: 56, beatsPerBar: 4, [.. Leitmotif.OutwardChords, .. Leitmotif.HomewardChords])
        .Sustain(Pad, 0.2f)
        .Bassline(0.24f)
        .Figure(Harp, 0.16f, "1.3.4.3.", during: 4..8)
        .Figure(Harp, 0.17f, "12346432", during: 8..)
        .Melody(Felt, 0.62f, fromBar: 0, Leitmotif.Outward)
        .Melody(Felt, 0.62f, fromBar: 8, Leitmotif.Homeward)
        .Melody(Strings, 0.16f, fromBar: 8, Leitmotif.Homeward, octave: -1);

    /// <summary>An unhurried waltz for the campus at dusk.</summary>
    public static Score Menus => new Score(
            tempo: 63,
            beatsPerBar: 3,
            [
                GMaj7, AOverG, FSharpM7, Bm7, Em9, ASus, D, DOverFSharp,
                GMaj7, AOverG, FSharpM7, Bm7, Em9, FSharpM7, GMaj7, ASus,
                Bm7, A, GMaj7, DOverFSharp, Em9, ASus, DMaj7, DOverFSharp,
                GMaj7, DOverFSharp, Em9, Bm7, GMaj7, Em9, ASus, A,
            ])
        .Sustain(Pad, 0.13f)
        .Bassline(0.22f)
        .Figure(Felt, 0.24f, "1.3.4.", during: ..8)
        .Figure(Felt, 0.22f, "123432", during: 8..24)
        .Figure(Harp, 0.24f, "1346.4", during: 24..)
        .Melody(Felt, 0.52f, fromBar: 0, """
            B4:2 D5 | C#5:2 E5 | A4:2 C#5 | D5:3 | G5 F#5 E5 | D5:2 E5 | F#5:3 | -:3 |
            B4 D5 G5 | E5:2 C#5 | A4 C#5 F#5 | D5:2 B4 | G5:1.5 F#5:0.5 E5 | A5:2 E5 | F#5:2 D5 | E5:3 |
            F#5:2 B5 | A5:2 E5 | D5:2 G5 | F#5:2 A4 | B4 E5 G5 | E5:2 D5 | C#5:2 A4 | D5:3
            """)
        .Melody(Glass, 0.2f, fromBar: 24, "- D6 B5 | A5:3 | - B5 G5 | F#5:3 | - D5 F#5 | G5:2 F#5 | E5:3 | -:3");

    /// <summary>Heard longest and at half and double speed: spacious and mid-register, with room to think.</summary>
    public static Score Play => new Score(
            tempo: 60,
            beatsPerBar: 4,
            [
                Bm7, Bm7, GMaj7, GMaj7, D, D, ASus, A,
                Em9, Em9, Bm7, Bm7, GMaj7, GMaj7, ASus, A,
                GMaj7, AOverG, FSharpM7, Bm7, Em9, FSharpM7, GMaj7, A,
                D, DOverFSharp, GMaj7, GMaj7, Em9, Em9, FSharpM7, FSharpM7,
            ])
        .Sustain(Pad, 0.2f)
        .Bassline(0.24f)
        .Figure(Harp, 0.17f, "1..3..6.", during: ..8)
        .Figure(Harp, 0.18f, "1.43.64.", during: 8..16)
        .Figure(Harp, 0.18f, "13463743", during: 16..26)
        .Figure(Harp, 0.16f, "1..4..3.", during: 26..)
        .Melody(Felt, 0.46f, fromBar: 2, """
            -:2 B4 D5 | F#5:4 | -:2 E5 D5 | A4:4 | -:2 D5 E5 | C#5:4 |
            -:4 | - B4 E5 G5 | F#5:3 D5 | B4:4 | -:2 D5 A5 | F#5:3 D5 | E5:4
            """)
        .Melody(Strings, 0.2f, fromBar: 16, """
            B4:3 D5 | C#5:2 E5:2 | A4:3 C#5 | D5:2 F#5:2 | G5:2 F#5 E5 | E5:2 C#5:2 | D5:2 B4:2 | C#5:2 E5:2 | D5:4
            """)
        .Melody(Glass, 0.2f, fromBar: 25, "- D5 A5:2 | F#5:4 | -:4 | - B4 F#5:2 | E5:4 | -:2 C#5 A4");

    /// <summary>The same flight seen from outside, flowing and a little proud.</summary>
    public static Score Replay => new Score(
            tempo: 78,
            beatsPerBar: 4,
            [
                D, DOverFSharp, GMaj7, GMaj7, Bm7, DOverA, GMaj7, ASus,
                D, DOverFSharp, GMaj7, Em9, Bm7, FSharpM7, GMaj7, A,
                Em9, DOverFSharp, GMaj7, A, Bm7, GMaj7, ASus, A,
            ])
        .Sustain(Pad, 0.16f)
        .Bassline(0.26f)
        .Figure(Harp, 0.26f, "12357532", during: ..8)
        .Figure(Harp, 0.22f, "123567876532", during: 8..)
        .Melody(Felt, 0.52f, fromBar: 0, """
            F#5:3 E5 | D5:2 A5:2 | B5:3 A5 | F#5:4 | D5:3 E5 | F#5:2 A5:2 | G5:2 F#5 D5 | E5:4
            """)
        .Melody(Strings, 0.3f, fromBar: 8, """
            F#5:3 E5 | D5:2 A5:2 | B5:3 A5 | G5:2 F#5 E5 | D5:3 F#5 | E5:2 C#5:2 | B4:2 D5:2 | E5:4 |
            G5:3 E5 | A5:3 F#5 | B5:2 A5 G5 | A5:2 E5:2 | F#5:3 D5 | B4:2 D5:2 | E5:4 | C#5:3 -
            """);

    /// <summary>
    /// A short piece that comes to rest on D. At tempo 60 a bar lasts four seconds, so the four
    /// chords make sixteen. Pad, bass and melody all stop after bar 2, and the second D is there
    /// only to give the last notes a bar to die away in. Each melody bar must add up to four beats:
    /// D5 A5:2 F#5 is 1 + 2 + 1.
    /// </summary>
    public static Score Quote => new Score(tempo: 60, beatsPerBar: 4, GMaj7, ASus, D, D)
        .Sustain(Pad, 0.2f, during: ..3)
        .Bassline(0.22f, during: ..3)
        .Melody(Felt, 0.55f, fromBar: 0, "D5 A5:2 F#5 | E5:3 A4 | D5:4");

    /// <summary>
    /// A brief signal without pad or bass. At tempo 120 a bar lasts two seconds. The figure has
    /// twelve steps, so its six rising tones fill the first half of the bar, and the glass B5
    /// enters after two beats of rest, just as the run ends. Over Bm7, digits 1 3 4 are F#3 D4 F#4
    /// and 6 7 8 are A4 D5 F#5. The second chord has no part of its own and leaves two seconds for
    /// the sound to fade.
    /// </summary>
    public static Score LevelStart => new Score(tempo: 120, beatsPerBar: 4, Bm7, Bm7)
        .Figure(Harp, 0.3f, "134678......", during: ..1)
        .Melody(Glass, 0.22f, fromBar: 0, "-:2 B5:2");
}
