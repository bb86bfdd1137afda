/*
 * Redraws the line each frame from the beam's position along its flattened heading, while changes
 * of isScanning switch the sound and the gradient for as long as the component is enabled.
 */
namespace Apsis.Game;

/// <summary>A line along the probe's heading that changes colour while it hits the target.</summary>
public sealed class LineBeam : Beam
{
    private const float ReachInRadii = 5.5f;

    public required LineRenderer lineRenderer;
    public required BindableAudioSource audioSource;
    public required Gradient notScanning;
    public required Gradient scanning;
    public float distance = 10f;

    public override void Initialize(Body body)
    {
        base.Initialize(body);
        distance = body.Radius * ReachInRadii;
        // Sets the line's end points at once, with the new target and reach, rather than at the
        // next frame.
        HandleFrame();
    }

    protected override void HandleEnable() => isScanning.OnValueChanged += OnIsScanningChanged;

    protected override void HandleDisable() => isScanning.OnValueChanged -= OnIsScanningChanged;

    protected override void HandleFrame()
    {
        var heading = Transform.Forward.XY.Normalized.WithZ(0f);
        // With a radius of 2 the reach is 11, so a target 20 away gets a line of 11 and one 6 away
        // a line of 6.
        var length = MathF.Min(ToTarget.XY.Length(), distance);
        lineRenderer.SetPositions(Transform.Position, Transform.Position + heading * length);
    }

    private void OnIsScanningChanged(bool value)
    {
        audioSource.isPlaying.Value = value;
        lineRenderer.Gradient = value ? scanning : notScanning;
    }
}
