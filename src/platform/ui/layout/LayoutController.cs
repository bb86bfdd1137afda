namespace Apsis.Platform;

/// <summary>Sets the size or place of elements in every frame's layout.</summary>
public abstract class LayoutController : Component
{
    protected override void HandleEnable() => Layout.Add(this);

    protected override void HandleDisable() => Layout.Remove(this);

    internal abstract void Apply(LayoutAxis axis);
}
