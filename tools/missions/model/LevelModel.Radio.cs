namespace Apsis.Missions;

internal sealed partial class LevelModel
{
    /// <summary>A plain probe's signal spreads this far, at this speed.</summary>
    private const float SignalRange = 100f;
    private const float SignalSpeed = 10f;

    private readonly List<Signal> signals = [];
    private int received;

    /// <summary>Every signal that was sent or relayed, in order.</summary>
    public List<Signal> SentSignals { get; } = [];

    public void Transmit()
    {
        if (latest is { IsFlying: true, HasSent: false } craft && craft.Score >= system.ScoreTarget)
        {
            craft.HasSent = true;
            Send(craft, relayed: null);
        }
    }

    private void Send(CraftModel craft, Signal? relayed)
    {
        var signal = new Signal(
            craft.Position,
            Now,
            SignalRange * Probe.GetTransmissionRadius(craft.Type),
            craft.Score + (relayed?.Score ?? 0f),
            craft.Completed | (relayed?.Targets ?? 0),
            [craft, .. relayed?.Reached ?? []]);
        signals.Add(signal);
        SentSignals.Add(signal);
    }

    private void SpreadSignals()
    {
        for (var i = signals.Count - 1; i >= 0; i--)
        {
            if (Spread(signals[i]))
            {
                signals.RemoveAt(i);
            }
        }
    }

    /// <returns>Whether the signal is done with: received, handed on or faded.</returns>
    private bool Spread(Signal signal)
    {
        var radius = Math.Min(SignalSpeed * (Now - signal.SentAt), signal.Range);
        var wayHome = Vector3.Distance(signal.Origin, Home.Position);
        if (radius > wayHome)
        {
            received |= signal.Targets;
            score = Math.Max(score, signal.Score);
            return true;
        }

        foreach (var craft in crafts)
        {
            if (craft.State is CraftState.Flying or CraftState.Settled
                && Vector3.Distance(signal.Origin, craft.Position) < radius
                && signal.Reached.Add(craft)
                && Vector3.Distance(craft.Position, Home.Position) < wayHome)
            {
                Send(craft, signal);
                return true;
            }
        }

        return radius >= signal.Range;
    }

    /// <summary>A transmission ring, with the data that it carries and the crafts that have heard it.</summary>
    public sealed record Signal(
        Vector3 Origin, float SentAt, float Range, float Score, int Targets, HashSet<CraftModel> Reached);
}
