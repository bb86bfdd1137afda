namespace Apsis.Content;

/// <summary>A way over level ground that bends towards a point between its ends.</summary>
internal readonly record struct Road(Vector3 From, Vector3 Bend, Vector3 To, float Width)
{
    public float Length =>
        (Vector3.Distance(From, Bend) + Vector3.Distance(Bend, To) + Vector3.Distance(From, To)) / 2f;

    /// <param name="along">From 0 to 1.</param>
    /// <param name="aside">Units to the right of the middle.</param>
    public Vector3 PointAt(float along, float aside = 0f)
    {
        var (behind, ahead) = (Vector3.Lerp(From, Bend, along), Vector3.Lerp(Bend, To, along));
        return Vector3.Lerp(behind, ahead, along) + Vector3.Cross(Vector3.Up, ahead - behind).Normalized * aside;
    }

    public bool Passes(Vector3 place, float margin)
    {
        const int samples = 16;
        for (var i = 0; i <= samples; i++)
        {
            if (Vector3.Distance(PointAt((float)i / samples), place with { Y = 0f }) < Width / 2f + margin)
            {
                return true;
            }
        }

        return false;
    }
}
