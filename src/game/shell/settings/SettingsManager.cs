namespace Apsis.Game;

/// <summary>
/// Edits stored settings. A change takes effect at once, and the file is written once, when the manager is disabled.
/// </summary>
public abstract class SettingsManager : BindableBehaviour
{
    private bool isDirty;

    /// <summary>Announcing the fields before they are loaded would store them over the player's settings.</summary>
    protected SettingsManager() => invokeImmediately = false;

    protected override void HandleDisable()
    {
        base.HandleDisable();
        if (isDirty)
        {
            isDirty = false;
            State.Save();
        }
    }

    /// <summary>Writes a value that differs from the stored one, without saving the file.</summary>
    protected void Store<T>(T value, T stored, Action<T> write) where T : struct
    {
        if (!value.Equals(stored))
        {
            isDirty = true;
            State.WithoutSaving(() => write(value));
        }
    }
}
