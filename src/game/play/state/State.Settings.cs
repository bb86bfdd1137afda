/*
 * Reads and writes the player's preferences under text keys in SaveData, with a default where
 * nothing is stored. Each setter first compares and returns if nothing changes, which spares a
 * file write and an event. Otherwise it stores the value, saves if automatic saving is on, and
 * publishes last, so that listeners who read the setting get the new value.
 */
namespace Apsis.Game;

public static partial class State
{
    private const string HandednessKey = "Handedness Preference Setting";

    public static Options.HandednessPreference HandednessPreference
    {
        get => SaveData.GetEnum(HandednessKey, Options.HandednessPreference.Right);
        set
        {
            // The getter supplies Right when nothing is stored, so choosing Right at first writes
            // nothing.
            if (value == HandednessPreference)
            {
                return;
            }

            SaveData.SetEnum(HandednessKey, value);
            SaveAutomatically();
            GlobalEventAggregator.GetEvent<HandednessPreferenceChangedEvent>().Publish();
        }
    }

    public static Options.AimPreference GetPreference(InputType inputType, Options.AimMechanism aimMechanism)
    {
        // A launch is pulled and a thruster pushed until the player chooses otherwise. Any other
        // mechanism throws, also from SetPreference, which calls this first.
        var usual = aimMechanism switch
        {
            Options.AimMechanism.Launch => Options.AimPreference.Pull,
            Options.AimMechanism.Thruster => Options.AimPreference.Push,
            _ => throw new IndexOutOfRangeException($"There is no aim mechanism {aimMechanism}."),
        };
        return SaveData.GetEnum(KeyOf(inputType, aimMechanism), usual);
    }

    public static void SetPreference(
        InputType inputType, Options.AimMechanism aimMechanism, Options.AimPreference value)
    {
        if (value == GetPreference(inputType, aimMechanism))
        {
            return;
        }

        SaveData.SetEnum(KeyOf(inputType, aimMechanism), value);
        SaveAutomatically();
        GlobalEventAggregator.GetEvent<AimPreferenceChangedEvent>().Publish();
    }

    public static bool GetSetting(ToggleSetting setting, bool defaultValue) =>
        SaveData.GetBool(KeyOf(setting), defaultValue);

    public static void SetSetting(ToggleSetting setting, bool value)
    {
        // Only a stored value can count as unchanged, since the default is known to the reader
        // alone. The first call thus writes and publishes whatever the value.
        if (SaveData.TryGetBool(KeyOf(setting), out var stored) && stored == value)
        {
            return;
        }

        SaveData.SetBool(KeyOf(setting), value);
        SaveAutomatically();
        GlobalEventAggregator.GetEvent<ToggleSettingChangedEvent>().Publish(setting);
    }

    public static float GetSetting(ValueSetting setting, float defaultValue) =>
        SaveData.GetFloat(KeyOf(setting), defaultValue);

    public static void SetSetting(ValueSetting setting, float value)
    {
        // The comparison is exact, so even a tiny step of a level is saved and announced.
        if (SaveData.TryGetFloat(KeyOf(setting), out var stored) && stored == value)
        {
            return;
        }

        SaveData.SetFloat(KeyOf(setting), value);
        SaveAutomatically();
        GlobalEventAggregator.GetEvent<ValueSettingChangedEvent>().Publish(setting);
    }

    private static string KeyOf(InputType inputType, Options.AimMechanism aimMechanism) =>
        $"{inputType} {aimMechanism} Preference Setting";

    /// <summary>
    /// Built from the member's name, as in "Toggle Setting Rumble", so a renamed member falls back
    /// to its default.
    /// </summary>
    private static string KeyOf(ToggleSetting setting) => $"Toggle Setting {setting}";

    private static string KeyOf(ValueSetting setting) => $"Value Setting {setting}";
}
