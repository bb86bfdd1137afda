using static Apsis.Content.Instruments;

namespace Apsis.Content;

public static partial class Sounds
{
    public static AudioClip StartScanning { get; } = Once(0.9f, level: -3, tape => tape
        .Run(Harp, "A4 E5 A5", gap: 0.06f).InRoom(0.9f, 0.35f));

    public static AudioClip StopScanning { get; } = Once(0.9f, level: -5, tape => tape
        .Run(Harp, "A5 E5 A4", gap: 0.06f).InRoom(0.9f, 0.35f));

    /// <summary>Loops while a wide beam gathers data.</summary>
    public static AudioClip ScanBeam { get; } = Loop(2, level: -17, tape => tape
        .Hum("A4 E5 A5 B5", pulses: 12, depth: 0.7f));

    /// <summary>Loops while a telescope is on target.</summary>
    public static AudioClip TelescopeBeam { get; } = Loop(2, level: -18, tape => tape
        .Hum("D5 A5 E6", pulses: 18, depth: 0.5f));

    /// <summary>Loops while an orbit closes, rising by a whole tone from D to E.</summary>
    public static AudioClip OrbitTone { get; } = Loop(4, level: -4, tape => tape
        .Hum("D4 A4 D5 A5", pulses: 6, depth: 0.45f));

    /// <summary>Loops during a descent, like a radar altimeter.</summary>
    public static AudioClip LandingTone { get; } = Loop(1, level: -1.5f, tape => tape
        .Hum("A4 A5", pulses: 4, depth: 0.8f).Hum("A3", pulses: 4, depth: 0.2f, gain: 0.4f));

    /// <summary>A scan, an orbit or a landing is complete.</summary>
    public static AudioClip ObjectiveComplete { get; } = Once(2.2f, level: -9, tape => tape
        .Run(Felt, "A4 D5 F#5", gap: 0.09f).Run(Glass, "A5", start: 0.27f, gain: 0.7f).InRoom(2));

    /// <summary>A signal ring sets out.</summary>
    public static AudioClip Transmission { get; } = Once(3, level: -9, tape => tape
        .Echo(Glass, "E5", gap: 0.33f, echoes: 4).Run(Mallet, "E6 B5 E6 E6 B5", gap: 0.06f, gain: 0.3f)
        .Slide(165, 330, 1.2f, gain: 0.4f, attack: 0.1f).InRoom(2.6f, 0.6f));

    /// <summary>The signal reaches home.</summary>
    public static AudioClip SignalReceived { get; } = Once(2.4f, level: -9, tape => tape
        .Run(Glass, "A5 D6", gap: 0.14f).Run(Felt, "D4 F#4 A4", start: 0.14f, gain: 0.5f).InRoom(2.2f));

    /// <summary>A probe's indicator shows a better medal.</summary>
    public static AudioClip Medal { get; } = Once(1.5f, level: -6, tape => tape
        .Run(Glass, "A5 D6", gap: 0.08f).InRoom(1.5f));

    /// <summary>The score reaches a medal.</summary>
    public static AudioClip MedalFanfare { get; } = Once(2.6f, level: -7, tape => tape
        .Run(Harp, "D5 F#5 A5 D6", gap: 0.08f).Run(Strings, "D4 A4 F#5", gain: 0.4f).InRoom(2.2f));
}
