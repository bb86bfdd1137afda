namespace Apsis.Framework;

/// <summary>The link to a store's services. This edition has none.</summary>
public sealed class StorefrontManager : Component
{
    public static bool Initialized => false;
}
