/*
 * Defines the sounds of flight as recipes that are drawn on a Tape when a clip is synthesized.
 * Once and Loop name each clip after its property, and All finds the properties by reflection, so
 * a new one is preloaded without being registered. Gains only balance the layers of a recipe,
 * because the finished tape is mastered to the peak given by level. The loops use only steady Roar
 * and Hum layers; the single sounds end with InRoom.
 */
using static Apsis.Content.Instruments;

namespace Apsis.Content;

public static partial class Sounds
{
    /// <summary>Ignition and the first seconds of the climb.</summary>
    public static AudioClip Launch { get; } = Once(2.6f, level: -6, tape => tape
        .Blast(900, 130, 2.4f, attack: 0.05f).Slide(110, 42, 0.7f, gain: 1.8f)
        .Breath(350, 1700, 1.8f, attack: 0.35f, gain: 0.5f).InRoom(1.5f, 0.3f));

    /// <summary>Loops.</summary>
    public static AudioClip RocketEngine { get; } = Loop(3, level: -10, tape => tape
        .Roar(150, wavers: 23, depth: 0.2f).Roar(800, wavers: 41, depth: 0.25f, gain: 0.35f));

    /// <summary>
    /// The low slide and the mallet make the knock of the release, and the falling breath is the
    /// gas that follows.
    /// </summary>
    public static AudioClip StageSeparation { get; } = Once(0.8f, level: -12, tape => tape
        .Slide(190, 70, 0.16f, gain: 2).Run(Mallet, "D4", gain: 0.8f)
        .Breath(2200, 700, 0.6f, attack: 0.03f, gain: 0.6f).InRoom(0.7f, 0.3f));

    /// <summary>Loops.</summary>
    public static AudioClip Thruster { get; } = Loop(3, level: -13, tape => tape
        .Roar(1100, wavers: 29, depth: 0.12f, gain: 0.6f).Roar(220, wavers: 17, depth: 0.15f));

    /// <summary>
    /// The four notes start at 0.12 seconds and follow 0.09 apart, the last at 0.39, so they emerge
    /// from the blast.
    /// </summary>
    public static AudioClip ProbeExplosion { get; } = Once(2, level: -6, tape => tape
        .Blast(2400, 110, 1.3f).Slide(150, 45, 0.45f, gain: 2.2f)
        .Run(Mallet, "B5 E5 F#5 B4", gap: 0.09f, start: 0.12f, gain: 0.2f).InRoom(1.8f, 0.4f));

    /// <summary>
    /// Longer and lower than the probe's explosion, and 2 decibels higher at its peak.
    /// </summary>
    public static AudioClip RocketExplosion { get; } = Once(3, level: -4, tape => tape
        .Blast(1700, 60, 2.4f).Slide(110, 34, 0.9f, gain: 2.4f).InRoom(2.4f, 0.4f));

    /// <summary>Loops while a craft burns through an atmosphere.</summary>
    public static AudioClip Bolide { get; } = Loop(4, level: -7, tape => tape
        .Roar(110, wavers: 31, depth: 0.3f).Roar(520, wavers: 53, depth: 0.4f, gain: 0.6f)
        .Roar(1700, wavers: 3, depth: 0.3f, gain: 0.16f));

    /// <summary>Loops.</summary>
    public static AudioClip Laser { get; } = Loop(2, level: -15, tape => tape
        .Hum("D3 D4 A4 D5 F#5 A5", pulses: 22, depth: 0.35f).Roar(1500, wavers: 22, depth: 0.2f, gain: 0.05f));

    /// <summary>
    /// Rises two octaves, from A to A, so it stays in key; SlowDown is its falling counterpart.
    /// </summary>
    public static AudioClip SpeedUp { get; } = Once(0.6f, level: -14, tape => tape
        .Slide(220, 880, 0.55f, attack: 0.15f).Breath(400, 2400, 0.55f, attack: 0.2f, gain: 0.5f));

    /// <summary>
    /// Falls from D to A, with a quicker attack than SpeedUp.
    /// </summary>
    public static AudioClip SlowDown { get; } = Once(0.6f, level: -14, tape => tape
        .Slide(587, 110, 0.55f, attack: 0.04f).Breath(1700, 250, 0.55f, attack: 0.05f, gain: 0.5f));

    /// <summary>
    /// Five notes 0.045 seconds apart: the last starts at 0.18 and the rest of the clip is left for
    /// the ring.
    /// </summary>
    public static AudioClip Pickup { get; } = Once(1.6f, level: -9, tape => tape
        .Run(Glass, "D5 A5 D6 E6 A6", gap: 0.045f).InRoom(1.6f));

    /// <summary>A distant probe calls in.</summary>
    public static AudioClip Ping { get; } = Once(1.6f, level: -17, tape => tape
        .Echo(Harp, "B5", gap: 0.28f, echoes: 2).InRoom(1.6f));

    /// <summary>
    /// The slide starts at 494 hertz, the B4 on which the harp ends, and sinks two octaves.
    /// </summary>
    public static AudioClip OutOfBounds { get; } = Once(2.4f, level: -10, tape => tape
        .Run(Harp, "B5 F#5 D5 B4", gap: 0.17f).Slide(494, 123, 1.8f, gain: 0.4f, attack: 0.5f).InRoom(2.2f, 0.7f));

    /// <summary>
    /// Two tones a fifth apart, A4 and E5, sag together; the upper one is quieter and stops sooner.
    /// </summary>
    public static AudioClip PowerFailure { get; } = Once(1.4f, level: -11, tape => tape
        .Slide(440, 45, 1.3f).Slide(659, 60, 1, gain: 0.35f).InRoom(0.9f, 0.25f));
}
