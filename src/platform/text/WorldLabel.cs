namespace Apsis.Platform;

/// <summary>
/// A label that is a <see cref="WorldCanvas"/> of its own: its rectangle and font size are in scene units.
/// </summary>
public sealed class WorldLabel : Label
{
    public WorldLabel() => (FontSize, Wrap) = (1f, false);

    protected override void HandleEnable() => WorldCanvas.Roots.Add(this);

    protected override void HandleDisable() => WorldCanvas.Roots.Remove(this);
}
