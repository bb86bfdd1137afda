namespace Apsis.Framework;

/// <summary>Slows the game down or speeds it up.</summary>
public sealed class TweenTimeScale : TweenFloat
{
    protected override float Value
    {
        set => Time.Scale = value;
    }
}
