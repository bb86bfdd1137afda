namespace Apsis.Framework;

/// <summary>The part of the screen that an interface element keeps to.</summary>
public enum SafeAreaType
{
    /// <summary>The whole screen, whatever the settings.</summary>
    None = 0,

    /// <summary>The whole screen, unless the player has set a margin.</summary>
    Default = 1,

    /// <summary>The rectangle that the system reports as safe.</summary>
    System = 2,

    /// <summary>The screen trimmed around its cutouts.</summary>
    Cutout = 3,
}
