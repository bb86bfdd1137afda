namespace Apsis.Content;

/// <summary>What a probe can do, in scene units and simulation seconds. The missions are balanced on these.</summary>
public static class CraftScale
{
    /// <summary>Of the sphere that makes contacts.</summary>
    public const float Diameter = 0.3f;

    /// <summary>The acceleration at full stick. A unit of fuel lasts a second.</summary>
    public const float Thrust = 3f;

    /// <summary>Light enough for a shallow dive to go round a gas giant for a while.</summary>
    public const float Drag = 0.2f;

    /// <summary>The most degrees that the stick turns a craft in a second of game time.</summary>
    public const float TurnRate = 120f;

    /// <summary>The radius within which a star is collected, which is more generous than it looks.</summary>
    public const float StarReach = 0.75f;

    /// <summary>Long enough for Gold if the beam is on the probe for three quarters of its way out.</summary>
    public const float LaserLength = 600f;

    /// <summary>The three rings of a target, in radii of its body.</summary>
    public const float InnerRing = 2f;
    public const float MiddleRing = 3.5f;
    public const float OuterRing = 5f;
}
