namespace Apsis.Content;

/// <summary>The landmarks of the campus.</summary>
public enum CampusPlace
{
    LaunchPad,
    Warehouse,
    Observatory,
    Control,
    Gate,
}
