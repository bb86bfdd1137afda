namespace Apsis.Game;

/// <summary>Lets a toggle choose the side of the on-screen controls.</summary>
[ValueConverter(typeof(bool), typeof(Options.HandednessPreference), supportsTwoWay: true)]
public sealed class BoolToHandednessPreferenceConverter : BoolToConverterBase<Options.HandednessPreference>;
