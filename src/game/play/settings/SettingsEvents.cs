using Dravo.Core.Events;

namespace Apsis.Game;

/// <summary>The player changed the sense of a drag.</summary>
public sealed class AimPreferenceChangedEvent : NotificationEvent;

/// <summary>The player changed the side of the on-screen controls.</summary>
public sealed class HandednessPreferenceChangedEvent : NotificationEvent;

/// <summary>Names the on/off setting that changed.</summary>
public sealed class ToggleSettingChangedEvent : NotificationEvent<ToggleSetting>;

/// <summary>Names the level setting that changed.</summary>
public sealed class ValueSettingChangedEvent : NotificationEvent<ValueSetting>;
