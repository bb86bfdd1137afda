using System.Runtime.InteropServices;

namespace Apsis.Game;

// What the instruments add up to. Nothing here is cached, and nothing allocates.
public sealed partial class Probe
{
    private readonly List<Target> activeTargets = [];
    private readonly List<Target> completedTargets = [];
    private IInstrument[] instruments = [];

    public bool IsBusy => Array.Exists(instruments, static instrument => instrument.IsBusy);

    /// <summary>It has come to rest in an orbit or on a surface.</summary>
    public bool IsLocked => Array.Exists(instruments, static instrument => instrument.IsLocked);

    /// <summary>It can achieve nothing more: it is locked, or its data has been sent.</summary>
    public bool IsUsed => IsLocked || !HasRemainingTransmissionAttempts;

    /// <summary>A gas giant's ring holds it for a dive, whose course is the giant's swirl.</summary>
    public bool IsDiving => Array.Exists(instruments, static instrument => instrument is Lander { IsDiving: true });

    public float Score => Fold(0f, static (sum, instrument) => sum + instrument.Score);

    public int Multiplier => Fold(0, static (highest, instrument) => Math.Max(highest, instrument.Multiplier));

    /// <summary>The objectives that it is busy with.</summary>
    public ObjectiveType Objective =>
        Fold(ObjectiveType.None, static (all, instrument) => instrument.IsBusy ? all | instrument.Objective : all);

    /// <summary>Valid until it is read again.</summary>
    public ReadOnlySpan<Target> ActiveTargets => Gather(activeTargets, static instrument => instrument.ActiveTargets);

    /// <summary>Valid until it is read again.</summary>
    public ReadOnlySpan<Target> CompletedTargets =>
        Gather(completedTargets, static instrument => instrument.CompletedTargets);

    public float GetScore(ObjectiveType objectiveType) =>
        Array.Find(instruments, instrument => instrument.Objective == objectiveType)?.Score ?? 0f;

    private T Fold<T>(T result, Func<T, IInstrument, T> add)
    {
        foreach (var instrument in instruments)
        {
            result = add(result, instrument);
        }

        return result;
    }

    private ReadOnlySpan<Target> Gather(List<Target> buffer, Func<IInstrument, ReadOnlySpan<Target>> targetsOf)
    {
        buffer.Clear();
        foreach (var instrument in instruments)
        {
            buffer.AddRange(targetsOf(instrument));
        }

        return CollectionsMarshal.AsSpan(buffer);
    }
}
