namespace Apsis.Framework;

/// <summary>True when the state has no flag outside the chosen ones.</summary>
[ValueConverter(typeof(ButtonState), typeof(bool))]
public sealed class ButtonStateToBoolConverter : OneWayConverter<ButtonState, bool>
{
    public ButtonState states;

    protected override bool TryConvert(ButtonState value, out bool result)
    {
        result = states.HasFlag(value);
        return true;
    }
}
