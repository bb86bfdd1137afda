namespace Apsis.Game;

/// <summary>
/// The flight of a probe that ended with a signal still on its way home. Should that signal arrive, the flight belongs
/// to the level's replay, though the probe is gone, up to the last of its signals that arrived.
/// </summary>
/// <param name="Sent">The simulation time at which each of its signals was sent.</param>
public sealed record FlightInTransit(Replay Flight, Dictionary<Guid, float> Sent)
{
    /// <summary>The flight as home has heard it; null while none of its signals has arrived.</summary>
    public Replay? HeardBy(GameStateManager level)
    {
        var heard = Sent.Where(sent => level.ReceivedTransmission(sent.Key)).Select(sent => sent.Value).ToList();
        if (heard.Count == 0)
        {
            return null;
        }

        var (cutoff, replay) = (heard.Max(), new Replay());
        replay.data.AddRange(Flight.data.Where(mark => mark.time <= cutoff));
        return replay;
    }
}
