/*
 * Closes the generic ObservableEnum over one enum per class and adds no behaviour, only passing
 * the starting value to the base. Where that value is optional, leaving it out gives the enum's
 * zero value, whether or not a member is named for it.
 */
namespace Apsis.Game;

// The game's enums as field types that components can bind by name.

public sealed class ObservableAimState(Slingshot.AimState value = default) : ObservableEnum<Slingshot.AimState>(value);

public sealed class ObservableAimType(Slingshot.AimType value = default) : ObservableEnum<Slingshot.AimType>(value);

public sealed class ObservableDirection(Direction value = default) : ObservableEnum<Direction>(value);

public sealed class ObservableGameEnd(GameEnd value = default) : ObservableEnum<GameEnd>(value);

public sealed class ObservableInputType(InputType value = default) : ObservableEnum<InputType>(value);

public sealed class ObservableMedal(Medal value = default) : ObservableEnum<Medal>(value);

/// <summary>
/// Has no default, so creating one without a starting value does not compile.
/// </summary>
public sealed class ObservablePressButtonState(PressButtonState value) : ObservableEnum<PressButtonState>(value);

public sealed class ObservableProbeType(Probe.Type value = default) : ObservableEnum<Probe.Type>(value);

public sealed class ObservableScoreType(ScoreType value = default) : ObservableEnum<ScoreType>(value);

public sealed class ObservableSettingsMenuType(SettingsMenuType value = default)
    : ObservableEnum<SettingsMenuType>(value);
