namespace Apsis.Game;

/// <summary>Publishes how far the timeline on its object has played, from 0 to 1.</summary>
public sealed class BindableTimeline : Component
{
    public readonly Float progress = new();
    public readonly Float remaining = new();

    private TimelinePlayer Player => field ??= Require<TimelinePlayer>();

    protected override void HandleFrame()
    {
        progress.Value = Player.Duration > 0 ? Scalar.Clamp01((float)(Player.Elapsed / Player.Duration)) : 0f;
        remaining.Value = 1f - progress.Value;
    }
}
