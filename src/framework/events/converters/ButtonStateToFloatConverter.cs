namespace Apsis.Framework;

/// <summary>A number for each state; zero for a state without one.</summary>
[ValueConverter(typeof(ButtonState), typeof(float))]
public sealed class ButtonStateToFloatConverter : OneWayConverter<ButtonState, float>
{
    public Dictionary<ButtonState, float> values = [];

    protected override bool TryConvert(ButtonState value, out float result)
    {
        result = values.GetValueOrDefault(value);
        return true;
    }
}
