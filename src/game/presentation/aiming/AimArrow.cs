namespace Apsis.Game;

/// <summary>An arrow that points along an aim and is as long as its power.</summary>
public sealed class AimArrow : Component
{
    /// <summary>Filled from the tip down; its height is the arrow's length at full power.</summary>
    public required Image sprite;

    /// <param name="angle">Degrees clockwise from screen up.</param>
    /// <param name="power">Percent; more than 100 stretches the arrow.</param>
    public void Configure(int angle, int power, float alpha)
    {
        var length = power * 0.01f;
        var rect = sprite.RectTransform;

        Transform.Rotation = Quaternion.Euler(0f, 0f, -angle);
        rect.LocalScale = new Vector3(1f, MathF.Max(length, 1f), 1f);
        rect.LocalPosition = Vector3.Down * (Scalar.Clamp01(1f - length) * rect.Rect.Height);
        sprite.FillAmount = Scalar.Clamp01(length);
        sprite.SetAlpha(alpha);
    }
}
