namespace Apsis.Platform;

/// <summary>Sound as interleaved 16-bit frames of one or two channels. Never changed once made.</summary>
public sealed record AudioSamples(short[] Data, int Channels, int SampleRate)
{
    public int FrameCount => Data.Length / Channels;
}
