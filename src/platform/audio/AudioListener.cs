namespace Apsis.Platform;

/// <summary>The ears by which spatial sources are placed, usually on the camera. The newest counts.</summary>
public sealed class AudioListener : Component
{
    private const float StereoWidth = 0.7f;

    private static readonly List<AudioListener> Listeners = [];

    static AudioListener() => Statics.OnReset(Listeners.Clear);

    /// <summary>Sounds within this many units play in full.</summary>
    public float FullVolumeRange { get; set; } = 30;

    /// <summary>The gain of the most distant sounds: news from afar must still be heard.</summary>
    public float FarGain { get; set; } = 0.35f;

    internal static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    /// <summary>The left and right gains of a sound at a world position.</summary>
    internal Vector2 GainsAt(Vector3 position)
    {
        var offset = position - Transform.Position;
        var gain = MathF.Max(FullVolumeRange / MathF.Max(offset.Length(), FullVolumeRange), FarGain);
        var pan = StereoWidth * Vector3.Dot(offset.Normalized, Transform.Right);
        return gain * new Vector2(MathF.Min(1 - pan, 1), MathF.Min(1 + pan, 1));
    }

    protected override void HandleEnable() => Listeners.Add(this);

    protected override void HandleDisable() => Listeners.Remove(this);
}
