namespace Apsis.Game;

/// <summary>Picks one of two button states, and back.</summary>
[ValueConverter(typeof(bool), typeof(PressButtonState), supportsTwoWay: true)]
public sealed class BoolToPressButtonStateConverter : BoolToConverterBase<PressButtonState>;
