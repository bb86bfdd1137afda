/*
 * Compares the running system with the list once, at start, and switches the targets only if the
 * chosen mode covers the result.
 */
using System.Runtime.InteropServices;

namespace Apsis.Framework;

/// <summary>Activates or deactivates its targets at start, by the operating system.</summary>
public sealed class ActivateOnPlatforms : Activator
{
    public List<OSPlatform> platforms = [];
    public ActivationType activationType;

    public enum ActivationType
    {
        ActivateOnListedPlatforms = 0,
        DeactivateOnListedPlatforms = 1,
        ActivateOnUnlistedPlatforms = 2,
        DeactivateOnUnlistedPlatforms = 3,
    }

    protected override void HandleStart()
    {
        // An empty list counts as unlisted on every system.
        var (activating, deactivating) = platforms.Exists(RuntimeInformation.IsOSPlatform)
            ? (ActivationType.ActivateOnListedPlatforms, ActivationType.DeactivateOnListedPlatforms)
            : (ActivationType.ActivateOnUnlistedPlatforms, ActivationType.DeactivateOnUnlistedPlatforms);

        // A mode from the other pair leaves the targets untouched, as ActivateOnListedPlatforms
        // does on an unlisted system.
        if (activationType == activating || activationType == deactivating)
        {
            SetTargetActivations(activationType == activating);
        }
    }
}
