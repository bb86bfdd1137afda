namespace Apsis.Game;

/// <summary>Finds bodies under a finger or the mouse. All lengths are in pixels.</summary>
/// <param name="Camera">Through which the bodies are seen.</param>
/// <param name="Padding">How far round a body still counts as touching it.</param>
/// <param name="MinimumRadius">The smallest hit circle.</param>
internal readonly record struct BodyPicker(Camera Camera, float Padding, float MinimumRadius)
{
    public bool IsClick(Body body, Vector2 screenPoint, out float touchDistance)
    {
        Camera.GetScreenProfile(body, out var center, out var radius);
        touchDistance = Vector2.Distance(screenPoint, center);
        return touchDistance < HitRadius(radius);
    }

    /// <summary>How far from the centre of a body drawn this large a press still touches it.</summary>
    public float HitRadius(float radius) => Math.Max(MinimumRadius, radius + Padding);

    /// <summary>Of the bodies that are hit, the one whose centre is nearest; of equals, the first.</summary>
    public Body? Pick(IEnumerable<Body> bodies, Vector2 screenPoint)
    {
        (Body? Body, float Distance) nearest = (null, float.MaxValue);
        foreach (var body in bodies)
        {
            if (IsClick(body, screenPoint, out var distance) && distance < nearest.Distance)
            {
                nearest = (body, distance);
            }
        }

        return nearest.Body;
    }
}
