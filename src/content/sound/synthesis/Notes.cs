namespace Apsis.Content;

/// <summary>Reads note names such as "A4", "F#5" and "Bb1".</summary>
internal static class Notes
{
    private const string Semitones = "C-D-EF-G-A-B";

    /// <summary>In hertz, equally tempered from A4 = 440.</summary>
    public static float Frequency(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '8'])
        {
            throw new FormatException($"\"{note}\" is not a note.");
        }

        var semitone = Semitones.IndexOf(letter) + (sign == "#" ? 1 : sign == "b" ? -1 : 0);
        return 440 * MathF.Pow(2, note[^1] - '4' + (semitone - 9) / 12f);
    }

    /// <summary>The frequencies of notes separated by spaces.</summary>
    public static float[] Frequencies(string notes) => [.. notes.Split(' ').Select(Frequency)];
}
