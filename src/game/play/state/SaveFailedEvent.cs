using Dravo.Core.Events;

namespace Apsis.Game;

/// <summary>The save file could not be written, for the reason given.</summary>
public sealed class SaveFailedEvent : NotificationEvent<SaveFault>;
