namespace Apsis.Game;

/// <summary>True while one particular settings page is chosen.</summary>
[ValueConverter(typeof(SettingsMenuType), typeof(bool))]
public sealed class SettingsMenuTypeToBoolConverter : OneWayConverter<SettingsMenuType, bool>
{
    public SettingsMenuType type;

    protected override bool TryConvert(SettingsMenuType value, out bool result)
    {
        result = value == type;
        return true;
    }
}
