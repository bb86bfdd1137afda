namespace Apsis.Game;

/// <summary>Gives a group of labels the largest font size at which all of them fit.</summary>
public sealed class SyncFontSizes : SafeAreaListener
{
    public Label[] labels = [];

    public void ApplyChanges()
    {
        var smallest = float.MaxValue;
        foreach (var label in labels)
        {
            label.AutoSize = true;
            label.Refresh();
            smallest = MathF.Min(smallest, label.FontSize);
        }

        foreach (var label in labels)
        {
            label.AutoSize = false;
            label.FontSize = smallest;
            label.Refresh();
        }
    }

    protected override void ApplySafeArea() => ApplyChanges();
}
