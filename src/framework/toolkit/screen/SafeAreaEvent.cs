using Dravo.Core.Events;

namespace Apsis.Framework;

/// <summary>The safe rectangle, the cutouts or the player's margin have changed.</summary>
public sealed class SafeAreaEvent : NotificationEvent;
