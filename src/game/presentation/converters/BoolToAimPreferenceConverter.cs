namespace Apsis.Game;

/// <summary>Lets a toggle choose between pulling and pushing.</summary>
[ValueConverter(typeof(bool), typeof(Options.AimPreference), supportsTwoWay: true)]
public sealed class BoolToAimPreferenceConverter : BoolToConverterBase<Options.AimPreference>;
