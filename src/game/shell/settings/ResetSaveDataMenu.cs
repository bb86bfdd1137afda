namespace Apsis.Game;

/// <summary>Erases the player's progress once two buttons have been held together for long enough.</summary>
public sealed class ResetSaveDataMenu : Component
{
    /// <summary>The share of the countdown that remains.</summary>
    public readonly Float fill = new(1f);

    /// <summary>Activated when the countdown ends.</summary>
    public required Activable activable;

    /// <summary>In real seconds.</summary>
    public float countdownTime = 1f;

    /// <summary>Without it the countdown is a rehearsal.</summary>
    public bool enableDelete;

    public bool leftIsPressed;
    public bool rightIsPressed;

    private double? lastFrameTime;

    public void PressLeft() => leftIsPressed = true;

    public void ReleaseLeft() => leftIsPressed = false;

    public void PressRight() => rightIsPressed = true;

    public void ReleaseRight() => rightIsPressed = false;

    /// <summary>Leaves nothing in the save file but the version.</summary>
    internal static void Reset()
    {
        State.DeleteAll(confirm: true);
        State.SerializedVersion = ApplicationHelpers.Version;
        State.Reset();
    }

    protected override void HandleDisable() => leftIsPressed = rightIsPressed = false;

    protected override void HandleFrame()
    {
        if (!leftIsPressed || !rightIsPressed)
        {
            (fill.Value, lastFrameTime) = (1f, null);
            return;
        }

        fill.Value -= (float)(Time.RealNow - lastFrameTime ?? 0) / countdownTime;
        lastFrameTime = Time.RealNow;
        if (fill.Value <= 0f)
        {
            Fire();
        }
    }

    private void Fire()
    {
        leftIsPressed = rightIsPressed = false;
        Log.Warning("RESET SAVE DATA REQUESTED");
        if (enableDelete)
        {
            Reset();
        }

        activable.Activate();
    }
}
