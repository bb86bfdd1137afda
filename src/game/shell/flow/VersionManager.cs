namespace Apsis.Game;

/// <summary>Brings the save file up to this version of the game. A failed migration is tried again.</summary>
public sealed class VersionManager : Component
{
    /// <summary>The last version that filed replays by their dates.</summary>
    private const int LastDatedReplayVersion = 100;

    public bool VersionCheckComplete { get; private set; }

    protected override void HandleStart()
    {
        var (stored, current) = (State.SerializedVersion, ApplicationHelpers.Version);
        var wasSaving = State.automaticallySaveChanges;
        try
        {
            if (stored != current)
            {
                Migrate(stored, current);
            }
        }
        finally
        {
            State.automaticallySaveChanges = wasSaving;
            VersionCheckComplete = true;
        }

        State.SerializedVersion = current;
    }

    private static void Migrate(int stored, int current)
    {
        Log.Info($"Serialized version {stored} does not match application version {current}");
        if (stored <= LastDatedReplayVersion)
        {
            SaveVersionUpdater.Upgrade0101(stored);
        }
    }
}
