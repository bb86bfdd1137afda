namespace Apsis.Game;

/// <summary>True while every device kind of <see cref="target"/> is present.</summary>
[ValueConverter(typeof(InputType), typeof(bool))]
public sealed class InputTypeToBoolConverter : OneWayConverter<InputType, bool>
{
    public InputType target;

    protected override bool TryConvert(InputType value, out bool result)
    {
        result = value.HasFlag(target);
        return true;
    }
}
