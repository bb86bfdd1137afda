using static Apsis.Content.Instruments;

namespace Apsis.Content;

public static partial class Sounds
{
    public static AudioClip Click { get; } = Once(0.3f, level: -12, tape => tape
        .Run(Mallet, "A5").Slide(320, 180, 0.05f, gain: 0.5f).InRoom(0.4f, 0.2f));

    /// <summary>The selection moves to another control.</summary>
    public static AudioClip Select { get; } = Once(0.2f, level: -20, tape => tape.Run(Mallet, "E5"));

    /// <summary>One step of a slider or of the aim; one letter of typed text.</summary>
    public static AudioClip Tick { get; } = Once(0.04f, level: -23, tape => tape.Slide(1480, 1175, 0.035f));

    public static AudioClip Back { get; } = Once(0.4f, level: -13, tape => tape
        .Run(Mallet, "A5 D5", gap: 0.06f).InRoom(0.4f, 0.2f));

    public static AudioClip Confirm { get; } = Once(1, level: -12, tape => tape
        .Run(Harp, "D5 A5", gap: 0.07f).Run(Mallet, "D6", start: 0.07f, gain: 0.4f).InRoom(1, 0.3f));

    public static AudioClip Denied { get; } = Once(0.4f, level: -12, tape => tape.Run(Mallet, "E4 D4", gap: 0.1f));

    public static AudioClip ToggleOn { get; } = Once(0.3f, level: -14, tape => tape.Run(Mallet, "F#5 B5", gap: 0.05f));

    public static AudioClip ToggleOff { get; } = Once(0.3f, level: -15, tape => tape.Run(Mallet, "F#5 B4", gap: 0.05f));

    public static AudioClip PanelOpen { get; } = Once(0.45f, level: -20, tape => tape
        .Breath(450, 1800, 0.45f, attack: 0.12f));

    public static AudioClip PanelClose { get; } = Once(0.4f, level: -21, tape => tape
        .Breath(1400, 300, 0.4f, attack: 0.07f));

    /// <summary>A popup or a line of the tutorial appears.</summary>
    public static AudioClip Notice { get; } = Once(1.4f, level: -14, tape => tape
        .Run(Glass, "E5 A5", gap: 0.11f).InRoom(1.4f));

    /// <summary>One scene gives way to the next.</summary>
    public static AudioClip Transition { get; } = Once(1.6f, level: -16, tape => tape
        .Breath(220, 1500, 1.4f, attack: 0.5f).Slide(73, 147, 1.4f, gain: 0.5f, attack: 0.4f).InRoom(1.2f));

    /// <summary>The title waits for this to end, so it is brief.</summary>
    public static AudioClip TitlePing { get; } = Once(1.8f, level: -8, tape => tape
        .Echo(Glass, "A5", gap: 0.3f, echoes: 3).Run(Felt, "D3 D4", gain: 0.5f).InRoom(2));

    public static AudioClip Favorite { get; } = Once(1.2f, level: -12, tape => tape
        .Run(Glass, "A5 D6 F#6", gap: 0.055f).InRoom(1.2f));

    public static AudioClip Unfavorite { get; } = Once(0.7f, level: -15, tape => tape.Run(Harp, "D5 A4", gap: 0.07f));

    /// <summary>A mission has been skipped.</summary>
    public static AudioClip Skip { get; } = Once(1.2f, level: -11, tape => tape
        .Run(Harp, "A4 B4 D5 E5 A5", gap: 0.045f).Breath(500, 2200, 0.6f, attack: 0.2f, gain: 0.6f).InRoom(1));

    /// <summary>A new rocket is available.</summary>
    public static AudioClip Unlock { get; } = Once(3, level: -8, tape => tape
        .Run(Harp, "D4 A4 D5 E5 F#5 A5", gap: 0.07f).Run(Glass, "D6", start: 0.42f)
        .Run(Strings, "D3 A3 F#4", gain: 0.5f).InRoom(2.2f));

    /// <summary>Loops while a score counts up.</summary>
    public static AudioClip CountUp { get; } = Loop(0.25f, level: -17, tape => tape
        .Run(Mallet, "A5 D6 A5 E6", gap: 0.0625f));

    /// <summary>A star lands on the results panel.</summary>
    public static AudioClip Star { get; } = Once(1.6f, level: -9, tape => tape
        .Run(Glass, "D6 A6", gap: 0.03f).Run(Harp, "D5").Slide(220, 110, 0.12f, gain: 0.7f).InRoom(1.6f));

    public static AudioClip Win { get; } = Once(4, level: -7, tape => tape
        .Run(Felt, "D4 A4 D5 F#5 A5", gap: 0.13f).Run(Glass, "E6 F#6", gap: 0.26f, start: 0.65f, gain: 0.5f)
        .Run(Strings, "D3 A3 F#4", gain: 0.55f).InRoom(2.8f));

    public static AudioClip Lose { get; } = Once(3.5f, level: -11, tape => tape
        .Run(Felt, "F#4 D4 B3", gap: 0.3f).Run(Strings, "B2 F#3", gain: 0.45f).InRoom(2.5f));

    /// <summary>Loops as the evening wind on the campus.</summary>
    public static AudioClip Wind { get; } = Loop(12, level: -27, tape => tape
        .Roar(330, wavers: 2, depth: 0.45f).Roar(750, wavers: 3, depth: 0.4f, gain: 0.25f));
}
