/*
 * Loads the stored options into observable fields at start and writes changed ones back through
 * the Store overloads, leaving the saving of the file to the base class. Aim preferences are kept
 * per kind of device, so currentInputType decides which pair the two aim fields show and which
 * pair an edit changes. A change of devices sets that type anew, and the aim fields are then
 * reloaded.
 */
namespace Apsis.Game;

/// <summary>Edits the options of play and the control preferences.</summary>
public sealed class GeneralOptionsManager : SettingsManager
{
    public readonly Options.ObservableAimPreference launchAimPreference = new();
    public readonly Options.ObservableAimPreference thrusterAimPreference = new();
    public readonly Options.ObservableHandednessPreference handednessPreference = new();
    public readonly Bool rumble = new();
    public readonly Bool waitForUserInput = new();
    public readonly Bool showIntros = new();
    public readonly ObservableInputType availableInputTypes = new();

    /// <summary>The kind of device whose aim preferences are being edited.</summary>
    public readonly ObservableInputType currentInputType = new();

    private bool initialized;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        InputHelper.Watch(OnInputTypeChanged);
    }

    protected override void HandleDisable()
    {
        InputHelper.Unwatch(OnInputTypeChanged);
        base.HandleDisable();
    }

    protected override void HandleStart()
    {
        // Must be set before the call below, which would otherwise return without loading the
        // device types.
        initialized = true;
        OnInputTypeChanged(InputHelper.CurrentInputTypes);
        handednessPreference.Value = State.HandednessPreference;
        rumble.Value = Stored(ToggleSetting.Rumble);
        waitForUserInput.Value = Stored(ToggleSetting.WaitForUserInput);
        showIntros.Value = Stored(ToggleSetting.ShowIntros);
    }

    /// <summary>
    /// With nothing stored, WaitForUserInput is off and the other toggles are on.
    /// </summary>
    private static bool Stored(ToggleSetting setting) =>
        State.GetSetting(setting, defaultValue: setting != ToggleSetting.WaitForUserInput);

    private void OnInputTypeChanged(InputType types)
    {
        // A report that arrives before HandleStart is dropped, as HandleStart reads the current
        // types itself.
        if (initialized)
        {
            availableInputTypes.Value = types;
            // Several flags can be set at once, but preferences are edited for one kind, so the
            // highest is taken, replacing a choice made by hand.
            currentInputType.Value = types.GetHighestFlag();
        }
    }

    private void OnCurrentInputTypeChanged(InputType type)
    {
        // Relies on currentInputType already holding this type: Store looks the device up there,
        // finds the loaded value equal to the stored one and writes nothing.
        launchAimPreference.Value = State.GetPreference(type, Options.AimMechanism.Launch);
        thrusterAimPreference.Value = State.GetPreference(type, Options.AimMechanism.Thruster);
    }

    private void OnLaunchAimPreferenceChanged(Options.AimPreference value) => Store(Options.AimMechanism.Launch, value);

    private void OnThrusterAimPreferenceChanged(Options.AimPreference value) =>
        Store(Options.AimMechanism.Thruster, value);

    private void OnHandednessPreferenceChanged(Options.HandednessPreference value) =>
        Store(value, State.HandednessPreference, static side => State.HandednessPreference = side);

    private void OnRumbleChanged(bool value) => Store(ToggleSetting.Rumble, value);

    private void OnWaitForUserInputChanged(bool value) => Store(ToggleSetting.WaitForUserInput, value);

    private void OnShowIntrosChanged(bool value) => Store(ToggleSetting.ShowIntros, value);

    private void Store(ToggleSetting setting, bool value) =>
        Store(value, Stored(setting), isOn => State.SetSetting(setting, isOn));

    private void Store(Options.AimMechanism mechanism, Options.AimPreference value)
    {
        // Read once, so that the comparison and the write concern the same device.
        var device = currentInputType.Value;
        Store(value, State.GetPreference(device, mechanism), aim => State.SetPreference(device, mechanism, aim));
    }
}
