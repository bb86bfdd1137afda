using Dravo.Core.Events;

namespace Apsis.Game;

/// <summary>The save file could not be written.</summary>
public sealed class SaveFailedEvent : NotificationEvent;
