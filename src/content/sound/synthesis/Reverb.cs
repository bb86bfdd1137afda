namespace Apsis.Content;

/// <summary>A hall: eight delay lines that feed each other and grow duller with every pass.</summary>
internal sealed class Reverb
{
    private const int LineCount = 8;
    private const float Brightness = 0.6f;

    // Seconds, with no common measure, so that no two echoes keep meeting.
    private static readonly float[] Delays = [0.0371f, 0.0437f, 0.0533f, 0.0619f, 0.0743f, 0.0859f, 0.1013f, 0.1187f];

    private readonly float[][] lines;
    private readonly float[] feedback;
    private readonly float[] dulled = new float[LineCount];
    private readonly int[] cursors = new int[LineCount];

    public Reverb(int sampleRate, float decayTime)
    {
        lines = [.. Delays.Select(delay => new float[(int)(delay * sampleRate)])];
        feedback = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / decayTime) / MathF.Sqrt(LineCount))];
    }

    /// <summary>Takes a dry frame and returns the room's answer alone.</summary>
    public Vector2 Next(Vector2 dry)
    {
        Span<float> echoes = stackalloc float[LineCount];
        for (var i = 0; i < LineCount; i++)
        {
            echoes[i] = dulled[i] += Brightness * (lines[i][cursors[i]] - dulled[i]);
        }

        var wet = new Vector2(
            echoes[0] - echoes[3] + echoes[4] - echoes[7],
            echoes[1] - echoes[2] + echoes[5] - echoes[6]);

        Scatter(echoes);
        for (var i = 0; i < LineCount; i++)
        {
            lines[i][cursors[i]] = echoes[i] * feedback[i] + dry[i % 2];
            if (++cursors[i] == lines[i].Length)
            {
                cursors[i] = 0;
            }
        }

        return wet / 4;
    }

    /// <summary>A Hadamard transform: every line passes an equal share to every other.</summary>
    private static void Scatter(Span<float> echoes)
    {
        for (var bit = 1; bit < LineCount; bit *= 2)
        {
            for (var i = bit; i < LineCount; i = (i + 1) | bit)
            {
                (echoes[i - bit], echoes[i]) = (echoes[i - bit] + echoes[i], echoes[i - bit] - echoes[i]);
            }
        }
    }
}
