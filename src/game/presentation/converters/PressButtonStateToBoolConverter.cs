namespace Apsis.Game;

/// <summary>Reads a flag from a button's state; states without an entry change nothing.</summary>
[ValueConverter(typeof(PressButtonState), typeof(bool))]
public sealed class PressButtonStateToBoolConverter : OneWayConverter<PressButtonState, bool>
{
    public Dictionary<PressButtonState, bool> pressButtonStateMap = [];

    protected override bool TryConvert(PressButtonState value, out bool result) =>
        pressButtonStateMap.TryGetValue(value, out result);
}
