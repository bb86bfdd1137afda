namespace Apsis.Framework;

/// <summary>Fits a panel to a safe area chosen for each axis.</summary>
public sealed class SafeArea : SafeAreaPanel
{
    public SafeAreaType conformX = SafeAreaType.Default;
    public SafeAreaType conformY = SafeAreaType.Default;

    protected override (SafeAreaType X, SafeAreaType Y) Areas => (conformX, conformY);
}
