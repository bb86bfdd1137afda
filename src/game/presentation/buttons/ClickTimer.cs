namespace Apsis.Game;

/// <summary>Tells the release that ends a short press from one that ends a hold, or that follows no press.</summary>
internal struct ClickTimer
{
    private double? lastPressTime;

    public void Press() => lastPressTime = Time.RealNow;

    /// <summary>Whether this release makes a click.</summary>
    public bool Release()
    {
        var isClick = Time.RealNow - lastPressTime < Constants.ClickTime;
        lastPressTime = null;
        return isClick;
    }
}
