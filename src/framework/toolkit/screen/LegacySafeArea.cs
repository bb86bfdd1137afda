namespace Apsis.Framework;

/// <summary>The areas that a <see cref="LegacySafeArea"/> can keep to.</summary>
public enum LegacySafeAreaType
{
    System = 0,
    Cutout = 1,
}

/// <summary>Fits a panel to one safe area, on either axis or both.</summary>
public sealed class LegacySafeArea : SafeAreaPanel
{
    public LegacySafeAreaType type;
    public bool conformX = true;
    public bool conformY = true;

    protected override (SafeAreaType X, SafeAreaType Y) Areas
    {
        get
        {
            var area = type switch
            {
                LegacySafeAreaType.System => SafeAreaType.System,
                LegacySafeAreaType.Cutout => SafeAreaType.Cutout,
                _ => throw new IndexOutOfRangeException($"Unknown safe area type {type}."),
            };
            return (conformX ? area : SafeAreaType.None, conformY ? area : SafeAreaType.None);
        }
    }
}
