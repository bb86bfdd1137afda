namespace Apsis.Game;

/// <summary>An arc round a target that grows, and rises in pitch, with the angle swept.</summary>
public sealed class OrbitIndicator : Component
{
    public required Image image;
    public Range volumeRange = new(0f, 0.25f);
    public Range pitchRange = new(1f, 1.125f);

    private bool directionSet;

    /// <summary>The arc starts at the probe's bearing.</summary>
    public void Initialize(Vector3 directionToProbe)
    {
        image.Transform.Rotation = Quaternion.AngleAxis(directionToProbe.XY.AngleFromUp(), Vector3.Forward);
        SceneObject.SetActive(true);
    }

    /// <param name="progress">Degrees.</param>
    /// <param name="clockwise">Taken from the first call only.</param>
    public void Recalculate(float progress, bool clockwise)
    {
        var fill = Math.Min(Math.Abs(progress) / 360f, 1f);
        image.FillAmount = fill;
        if (!directionSet)
        {
            (image.FillClockwise, directionSet) = (clockwise, true);
        }

        if (TryGet(out AudioSource? tone))
        {
            tone.Pitch = pitchRange.Lerp(fill);
            tone.Volume = volumeRange.Lerp(fill * 10f);
        }
    }

    public void Dismiss() => SceneObject.Destroy();
}
