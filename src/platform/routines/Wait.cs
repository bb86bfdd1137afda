namespace Apsis.Platform;

/// <summary>What a routine yields. Every wait, even one of zero, lasts until a later point of the loop.</summary>
public readonly struct Wait
{
    private Wait(Kind type, double due = 0, object? subject = null) => (Type, Due, Subject) = (type, due, subject);

    internal enum Kind
    {
        NextFrame,
        Scaled,
        Real,
        Until,
        While,
        Custom,
        Routine,
        Nested,
        EndOfFrame,
    }

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal Kind Type { get; }
    internal double Due { get; }
    internal object? Subject { get; }

    /// <summary>On the scaled clock, which stops at pause.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Scaled, Time.Now + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.Real, Time.RealNow + seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, subject: routine);

    /// <summary>
    /// Runs further steps in place, like a call: they start at once and the caller goes on when they end.
    /// </summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    public static implicit operator Wait(CustomWait custom) => new(Kind.Custom, subject: custom);

    /// <summary>Whether a wait that is polled frame by frame has ended.</summary>
    internal bool Poll() => Type switch
    {
        Kind.Scaled => Time.Now >= Due,
        Kind.Real => Time.RealNow >= Due,
        Kind.Until => ((Func<bool>)Subject!)(),
        Kind.While => !((Func<bool>)Subject!)(),
        Kind.Custom => !((CustomWait)Subject!).KeepWaiting,
        Kind.Routine => !((Routine)Subject!).IsRunning,
        _ => true,
    };
}
