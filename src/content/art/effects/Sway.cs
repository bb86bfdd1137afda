namespace Apsis.Content;

/// <summary>Rocks its object to and fro, out of step with others that stand elsewhere.</summary>
public sealed class Sway : Component
{
    /// <summary>The swing to either side, about each axis.</summary>
    public Vector3 degrees;

    /// <summary>Scaled seconds.</summary>
    public float period = 1f;

    private float phase;

    protected override void HandleStart() => phase = Vector3.Sum(Transform.Position);

    protected override void HandleFrame()
    {
        phase += Time.Delta * MathF.Tau / period;
        Transform.LocalEulerAngles = degrees * Vector3.Sin(new Vector3(0.7f, 1f, 0.45f) * phase);
    }
}
