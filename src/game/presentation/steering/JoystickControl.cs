/*
 * Joins the joystick to the probe that the camera follows. A change of camera target releases the
 * stick on the old probe, takes the new one if it can move, and starts a routine that refreshes
 * the gauge until that probe dies or can no longer move. Stick input enters through Move, which
 * passes it on only to a living target. Handedness, aim preference and safe area come in as
 * events, subscribed on enable and dropped on disable.
 */
namespace Apsis.Game;

/// <summary>Shows the thrust joystick and its fuel gauge while the camera follows a probe that can move.</summary>
public sealed class JoystickControl : ExtendedBehaviour
{
    public required GameCamera camera;
    public required HandednessManager handednessManager;
    public required SceneObject joystickAssembly;
    public required TouchJoystick joystick;
    public required Dictionary<Options.HandednessPreference, FuelGaugeView> fuelGaugeViews;
    public Options.HandednessPreference handednessPreference;

    private Probe? target;
    private Routine? routineHandle;

    public void Move(Vector2 value)
    {
        if (target.IsAlive)
        {
            target.Move(value);
        }
    }

    protected override void HandleEnable()
    {
        camera.OnTargetChanged += OnTargetChanged;
        handednessManager.OnAppliedHandednessChange += ApplyHandednessPreferenceChange;
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);
        GlobalEventAggregator.GetEvent<AimPreferenceChangedEvent>().Subscribe(AppyAimPreferenceChange);

        // Comes after the subscriptions, so that a handedness change raised by this call is heard.
        // The aim preference is read directly, as its event tells only of later changes.
        handednessManager.Invoke();
        AppyAimPreferenceChange();
    }

    protected override void HandleDisable()
    {
        camera.OnTargetChanged -= OnTargetChanged;
        handednessManager.OnAppliedHandednessChange -= ApplyHandednessPreferenceChange;
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);
        GlobalEventAggregator.GetEvent<AimPreferenceChangedEvent>().Unsubscribe(AppyAimPreferenceChange);
    }

    private static bool Pulls(InputType kind) =>
        State.GetPreference(kind, Options.AimMechanism.Thruster) == Options.AimPreference.Pull;

    private void AppyAimPreferenceChange()
    {
        joystick.invertTouch = Pulls(InputType.Touch);
        joystick.invertMouse = Pulls(InputType.Mouse);
    }

    private void ApplyHandednessPreferenceChange(Options.HandednessPreference side)
    {
        handednessPreference = side;
        foreach (var (gaugeSide, gauge) in fuelGaugeViews)
        {
            gauge.SetActive(gaugeSide == side);
        }

        // Must follow the loop, which shows the chosen side's gauge whatever the fuel: SetLevel
        // hides it again when the tank is empty.
        if (target.IsAlive)
        {
            fuelGaugeViews[side].SetLevel(target.Fuel);
        }

        joystick.Reinitialize();
    }

    private void ApplySafeArea() => Run(RecenterRoutine());

    private IEnumerator<Wait> RecenterRoutine()
    {
        yield return Wait.NextFrame;
        joystick.SetNeutralPosition(joystickAssembly.Transform.Position);
    }

    private void OnTargetChanged()
    {
        routineHandle?.Stop();
        // Goes out before target is replaced, or the old probe would be left with its last stick
        // input.
        Move(Vector2.Zero);

        target = camera.Target?.Get<Probe>() is { CanMove: true } probe ? probe : null;
        routineHandle = target is null ? null : Run(UpdateStateRoutine(target));
        joystickAssembly.SetActive(target is not null);
    }

    private IEnumerator<Wait> UpdateStateRoutine(Probe probe)
    {
        float? shownFuel = null;
        while (probe.IsAlive && probe.CanMove)
        {
            // The first pass sets the gauge even for a probe that uses no fuel; later passes do so
            // only on a change. A fuel of 0.8 fills 0.2 of the image.
            if (shownFuel is null || (probe.UsesFuel && probe.Fuel != shownFuel))
            {
                fuelGaugeViews[handednessPreference].SetLevel(probe.Fuel);
            }

            shownFuel = probe.Fuel;
            yield return Wait.NextFrame;
        }

        // Reached only when the probe dies or loses its ability to move, since a change of target
        // stops the routine first.
        Move(Vector2.Zero);
        target = null;
        joystickAssembly.SetActive(false);
    }
}
