namespace Apsis.Autopilot;

/// <summary>How exactly a line is flown. Every error is drawn evenly from within its limit.</summary>
/// <param name="Degrees">The largest error in a launch's angle.</param>
/// <param name="Power">The largest error in a launch's power.</param>
/// <param name="Seconds">The largest error in the timing of any action, in real time.</param>
public sealed record Hand(int Degrees, int Power, float Seconds)
{
    public static Hand Perfect { get; } = new(0, 0, 0f);

    public static Hand Practised { get; } = new(1, 2, 0.2f);

    public static Hand Beginner { get; } = new(3, 5, 0.2f);
}
