namespace Apsis.Content;

/// <summary>Walks a figure up and down a stretch of road, keeping to the right.</summary>
internal sealed class Stroller : Component
{
    private const float Pace = 1.2f;

    public required Animator animator;
    public required Road road;
    public required (float From, float To) stretch;

    /// <summary>From 0 to 1 on the way out, and on to 2 on the way back.</summary>
    public float progress;

    protected override void HandleStart() => animator.SetFloat("Speed", Pace);

    protected override void HandleFrame()
    {
        const float lookAhead = 0.004f;
        progress = Scalar.Repeat(progress + Time.Delta * Pace / (road.Length * (stretch.To - stretch.From)), 2f);
        Transform.Position = PlaceAt(progress);
        Transform.LookAt(PlaceAt(progress + lookAhead));
    }

    /// <summary>The walk is a long loop, so that the figure turns in an arc at each end.</summary>
    private Vector3 PlaceAt(float walked)
    {
        var along = float.Lerp(stretch.From, stretch.To, Scalar.PingPong(walked, 1f));
        return road.PointAt(along, aside: MathF.Tanh(float.SinPi(walked) * 8f) * road.Width * 0.3f);
    }
}
