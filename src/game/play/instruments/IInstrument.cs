namespace Apsis.Game;

/// <summary>The part of a probe that serves one kind of objective.</summary>
public interface IInstrument
{
    ObjectiveType Objective { get; }

    float Score { get; }

    int Multiplier { get; }

    /// <summary>It is working on a target now.</summary>
    bool IsBusy { get; }

    /// <summary>It has finished for good, and so has its probe.</summary>
    bool IsLocked { get; }

    ReadOnlySpan<Target> ActiveTargets { get; }

    ReadOnlySpan<Target> CompletedTargets { get; }
}
