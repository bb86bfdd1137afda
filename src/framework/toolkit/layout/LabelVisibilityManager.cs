namespace Apsis.Framework;

/// <summary>Shows a cell's label only while the cell is near the current one.</summary>
public sealed class LabelVisibilityManager : Component
{
    public required ScrollSnap scrollSnap;
    public required SceneObject label;

    /// <summary>In cells, to either side.</summary>
    public int margin = 1;

    protected override void HandleEnable()
    {
        scrollSnap.index.OnValueChanged += OnIndexChanged;
        OnIndexChanged(scrollSnap.Index);
    }

    protected override void HandleDisable() => scrollSnap.index.OnValueChanged -= OnIndexChanged;

    private void OnIndexChanged(int value) => label.SetActive(Math.Abs(value - Transform.SiblingIndex) <= margin);
}
