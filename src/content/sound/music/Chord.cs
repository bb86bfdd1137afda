namespace Apsis.Content;

/// <summary>A bass note under four voices. The voicings lie close together, so any two chords join smoothly.</summary>
internal sealed class Chord(string notes)
{
    public const int VoiceCount = 4;

    public static readonly Chord D = new("D2 F#3 A3 D4 E4");
    public static readonly Chord DMaj7 = new("D2 F#3 A3 C#4 F#4");
    public static readonly Chord DOverFSharp = new("F#2 D3 A3 D4 F#4");
    public static readonly Chord DOverA = new("A2 F#3 A3 D4 F#4");
    public static readonly Chord Em9 = new("E2 G3 B3 D4 F#4");
    public static readonly Chord FSharpM7 = new("F#2 E3 A3 C#4 E4");
    public static readonly Chord GMaj7 = new("G2 G3 B3 D4 F#4");
    public static readonly Chord A = new("A2 E3 A3 C#4 E4");
    public static readonly Chord ASus = new("A2 E3 A3 D4 E4");
    public static readonly Chord AOverG = new("G2 E3 A3 C#4 E4");
    public static readonly Chord AOverCSharp = new("C#2 E3 A3 C#4 E4");
    public static readonly Chord Bm7 = new("B1 F#3 A3 D4 F#4");

    // Borrowed from D minor, for the cutscenes.
    public static readonly Chord Gm6 = new("G2 G3 Bb3 D4 E4");
    public static readonly Chord BFlatMaj7 = new("Bb1 F3 A3 D4 F4");
    public static readonly Chord C = new("C2 G3 C4 D4 E4");

    private readonly float[] frequencies = Notes.Frequencies(notes);

    /// <summary>In hertz. Tone 0 is the bass, 1 to 4 the voices from below, 5 to 8 the same an octave up.</summary>
    public float this[int tone] => tone > VoiceCount ? 2 * frequencies[tone - VoiceCount] : frequencies[tone];
}
