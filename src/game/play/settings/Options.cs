/*
 * Defines two-way control choices as enums. The Invert overloads swap a preference for its
 * opposite, and the nested classes wrap one as an observable value.
 */
namespace Apsis.Game;

/// <summary>The player's control preferences.</summary>
public static class Options
{
    /// <summary>Whether a drag goes away from the direction it aims in, or along it.</summary>
    public enum AimPreference
    {
        /// <summary>
        /// The zero value, so ObservableAimPreference starts here when given no argument;
        /// reordering the members would change that.
        /// </summary>
        Pull,
        Push,
    }

    /// <summary>The side of the on-screen controls.</summary>
    public enum HandednessPreference
    {
        /// <summary>
        /// Likewise the starting value of ObservableHandednessPreference.
        /// </summary>
        Right,
        Left,
    }

    public enum AimMechanism
    {
        Launch,
        Thruster,
    }

    /// <summary>
    /// Inverting twice gives the value back; a number cast to the enum that matches no member
    /// throws.
    /// </summary>
    public static AimPreference Invert(AimPreference value) => value switch
    {
        AimPreference.Pull => AimPreference.Push,
        AimPreference.Push => AimPreference.Pull,
        _ => throw new IndexOutOfRangeException($"There is no aim preference {value}."),
    };

    public static HandednessPreference Invert(HandednessPreference value) => value switch
    {
        HandednessPreference.Right => HandednessPreference.Left,
        HandednessPreference.Left => HandednessPreference.Right,
        _ => throw new IndexOutOfRangeException($"There is no handedness {value}."),
    };

    public sealed class ObservableAimPreference(AimPreference value = default) : ObservableEnum<AimPreference>(value);

    public sealed class ObservableHandednessPreference(HandednessPreference value = default)
        : ObservableEnum<HandednessPreference>(value);
}
