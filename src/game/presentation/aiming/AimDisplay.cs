namespace Apsis.Game;

/// <summary>The readout of angle and power, kept on the side of home that the arrow leaves free.</summary>
public sealed class AimDisplay : Component
{
    /// <summary>Degrees that the aim must turn before the readout changes sides again.</summary>
    public const int MinimumQuadrantChangeAngle = 10;

    public required Label label;
    public bool showMinusSign = true;

    private Quadrant currentQuadrant;
    private int angleAtQuadrantChange;
    private (int Angle, int Power)? shown;

    public enum Quadrant
    {
        None,
        NorthWest,
        NorthEast,
        SouthEast,
        SouthWest,
    }

    public void Show(bool show) => SceneObject.SetActive(show);

    public void Configure(int angle, int power)
    {
        Show(power > 0);
        if (shown != (angle, power))
        {
            label.Text = Describe(angle, power);
        }

        shown = (angle, power);

        var quadrant = GetQuadrant(angle, power);
        if (quadrant != currentQuadrant
            && Math.Abs(Helpers.AngleChange(angleAtQuadrantChange, angle)) > MinimumQuadrantChangeAngle)
        {
            MoveTo(quadrant);
            currentQuadrant = quadrant;
            angleAtQuadrantChange = angle;
        }
    }

    private static Quadrant GetQuadrant(int angle, int power) => power <= 0 ? Quadrant.None : angle switch
    {
        > 270 => Quadrant.NorthEast,
        > 180 => Quadrant.SouthEast,
        > 90 => Quadrant.SouthWest,
        _ => Quadrant.NorthWest,
    };

    private string Describe(int angle, int power)
    {
        var signed = angle > 180 ? angle - 360 : angle;
        var degrees = Math.Abs(signed);
        if (!showMinusSign)
        {
            return $"{degrees}°\n{power}%";
        }

        // Both lines always hold a sign, visible or not, so that the digits never shift.
        return $"<alpha=#{(signed < 0 ? "FF" : "00")}>-<alpha=#FF>{degrees}°<alpha=#00>-<alpha=#FF>\n{power}%";
    }

    private void MoveTo(Quadrant quadrant)
    {
        RectTransform.Pivot = quadrant switch
        {
            Quadrant.NorthWest => new Vector2(1f, 0f),
            Quadrant.NorthEast => new Vector2(0f, 0f),
            Quadrant.SouthEast => new Vector2(0f, 1f),
            Quadrant.SouthWest => new Vector2(1f, 1f),
            _ => RectTransform.Pivot,
        };
        Transform.LocalPosition = Vector3.Zero;
    }
}
