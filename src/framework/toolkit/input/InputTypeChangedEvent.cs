using Dravo.Core.Events;

namespace Apsis.Framework;

/// <summary>Carries all the device kinds that are present, each time they have been counted anew.</summary>
public sealed class InputTypeChangedEvent : NotificationEvent<InputType>;
