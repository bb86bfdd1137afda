namespace Apsis.Autopilot;

/// <summary>The circumstances in which a <see cref="Pilot"/> plays.</summary>
public sealed record PilotOptions
{
    public Rocket.Type Rocket { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    public Resolution Window { get; init; } = new(1280, 720);

    /// <summary>Play as on a first visit, with the intro and the coach.</summary>
    public bool IsNewcomer { get; init; }

    /// <summary>Where the save file is kept; by default a scratch folder.</summary>
    public string? DataFolder { get; init; }
}
