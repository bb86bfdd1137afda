namespace Apsis.Game;

/// <summary>How a <see cref="MultiStateButton"/> looks and whether it reacts.</summary>
[Flags]
public enum PressButtonState
{
    Hidden = 1,
    Disabled = 2,
    Enabled = 4,
    Selected = 8,
}
