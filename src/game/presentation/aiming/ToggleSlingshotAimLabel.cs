/*
 * Shows the new aim type's translated name, or its plain enum name if there is none, and restarts
 * the timer that hides it.
 */
namespace Apsis.Game;

/// <summary>Names the aim type for a few seconds after it changes.</summary>
public sealed class ToggleSlingshotAimLabel : BindableBehaviour
{
    public readonly ObservableAimType aimType = new();

    public required Typewriter textPlayer;

    /// <summary>Real seconds.</summary>
    public float holdTime = 4f;

    private Routine? routineHandle;

    private void OnAimTypeChanged(Slingshot.AimType value)
    {
        textPlayer.Skip();
        textPlayer.Show(LocalizationHelpers.TryTranslate($"AimType/{value}", out var name) ? name : $"{value}");
        // Without this, changes at 0 and 3 seconds would hide the second name at 4 instead of 7.
        routineHandle?.Stop();
        routineHandle = Run(HideRoutine());
    }

    private IEnumerator<Wait> HideRoutine()
    {
        yield return Wait.RealSeconds(holdTime);
        textPlayer.Disappear();
        routineHandle = null;
    }
}
