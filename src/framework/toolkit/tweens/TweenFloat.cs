namespace Apsis.Framework;

/// <summary>A tween of one number, which never passes its end values.</summary>
public abstract class TweenFloat : TweenBase<float>
{
    protected abstract float Value { set; }

    protected override void Tween(float t) => Value = Scalar.Lerp(from, to, t);
}
