namespace Apsis.Game;

/// <summary>An arc beneath a descending probe that widens and changes colour with its speed.</summary>
public sealed class LandingIndicator : Component
{
    /// <summary>Fills counter-clockwise from its top.</summary>
    public required Image image;

    /// <summary>From standing still to the speed limit.</summary>
    public required Gradient colors;

    /// <summary>The width of the arc, in turns.</summary>
    public Range angleRange = new(0.03125f, 0.25f);

    public Range volumeRange = new(0f, 0.125f);
    public Range pitchRange = new(1f, 1.125f);

    public void Initialize() => SceneObject.SetActive(true);

    /// <param name="speed">As a share of the limit.</param>
    /// <param name="height">From 0 at the surface to 1 at the ring.</param>
    /// <param name="directionToProbe">Where the middle of the arc goes.</param>
    public void Recalculate(float speed, float height, Vector3 directionToProbe)
    {
        var fill = angleRange.Lerp(speed);
        image.FillAmount = fill;
        image.Transform.Rotation =
            Quaternion.AngleAxis(directionToProbe.XY.AngleFromUp() - fill * 180f, Vector3.Forward);
        image.Color = colors.Evaluate(speed);
        if (TryGet(out AudioSource? tone))
        {
            tone.Pitch = pitchRange.Lerp(speed);
            tone.Volume = volumeRange.Lerp(1f - height);
        }
    }

    public void Dismiss() => SceneObject.Destroy();
}
