namespace Apsis.Framework;

/// <summary>Tweens an observable number, and so whatever is bound to it.</summary>
public sealed class TweenBindableFloat : TweenFloat
{
    public Float value = new();

    protected override float Value
    {
        set => this.value.Value = value;
    }
}
