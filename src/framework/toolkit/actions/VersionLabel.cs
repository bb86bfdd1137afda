/*
 * Fills the label once, at start; with the default format, version 1.23 shows as v1.23.
 */
namespace Apsis.Framework;

/// <summary>Shows the application's version.</summary>
public sealed class VersionLabel : Component
{
    public required Label label;
    public string format = "v{0}";

    protected override void HandleStart() => label.Text = string.Format(format, Application.Version);
}
