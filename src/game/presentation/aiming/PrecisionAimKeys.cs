namespace Apsis.Game;

/// <summary>
/// Lets the tweak keys fine-tune a precision aim while its drag is still held: the first of them keeps the aim as
/// letting go of the drag would, and the tweak buttons, which then appear, take that key and the ones after it.
/// </summary>
public sealed class PrecisionAimKeys : Component
{
    public required Slingshot slingshot;

    /// <summary>The keys of the tweak buttons.</summary>
    public required Key[] keys;

    protected override void HandleFrame()
    {
        var isPrecisionDrag = slingshot.aimState.Value == Slingshot.AimState.Aiming
            && slingshot.aimType.Value == Slingshot.AimType.Precision
            && slingshot.aim.power > 0;
        if (isPrecisionDrag && WasAnyPressed())
        {
            slingshot.Untouch();
        }
    }

    private bool WasAnyPressed()
    {
        foreach (var key in keys)
        {
            if (Input.WasPressed(key))
            {
                return true;
            }
        }

        return false;
    }
}
