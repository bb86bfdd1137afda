namespace Apsis.Desktop.Tests;

/// <summary>
/// A white plane whose top edge rises gently across a black view. It writes to edge.txt how far, in pixels, the height
/// of white in each column strays from the straight line that fits them best, as a root mean square, and how many
/// pixels in a column are neither black nor white, on average; then it quits.
/// </summary>
/// <remarks>
/// A column's white, summed as a share of each pixel, is the height of the edge there. Drawn with one sample a pixel
/// it is a whole number, a third of a pixel off the true line on average; smoothed, the shares follow the line.
/// </remarks>
internal static class SlantedEdgeScene
{
    /// <summary>Degrees: shallow enough that the steps are long, as on the hub's hills.</summary>
    private const float Slope = 4f;

    public static void Start()
    {
        var camera = new Camera { Background = Color.Black, NearClip = 0.1f };
        SceneObject.Create("Camera", camera).At(0f, 0f, -10f);
        var plane = SceneObject.Create("Plane", new MeshRenderer(Primitives.Quad, Material.Unlit(Color.White, Blend.Opaque)));
        plane.Transform.LocalScale = new Vector3(40f, 10f, 1f);
        plane.Transform.Rotation = Quaternion.Euler(0f, 0f, Slope);
        plane.Transform.Position = Quaternion.Euler(0f, 0f, Slope) * new Vector3(0f, -5f, 0f);
        camera.Run(Measure(camera));
    }

    private static IEnumerator<Wait> Measure(Camera camera)
    {
        yield return Wait.NextFrame;

        var picture = ScreenCapture.Of(camera);
        var heights = Heights(picture, out var partial);
        File.WriteAllText(
            Path.Combine(Application.DataFolder, "edge.txt"),
            FormattableString.Invariant($"{Straying(heights):0.####} {partial:0.####}"));
        Application.Quit();
    }

    /// <summary>The white in each column of the middle half of the picture, in pixels.</summary>
    /// <param name="partial">Pixels in a column that are neither black nor white, on average.</param>
    private static double[] Heights(PixelTexture picture, out double partial)
    {
        var (width, height) = (picture.Width, picture.Height);
        ReadOnlySpan<byte> bytes = picture.Bytes;
        var heights = new double[width / 2];
        var grey = 0;
        for (var i = 0; i < heights.Length; i++)
        {
            var x = width / 4 + i;
            for (var y = 0; y < height; y++)
            {
                var share = bytes[4 * (y * width + x)] / 255.0;
                heights[i] += share;
                grey += share is > 0.04 and < 0.96 ? 1 : 0;
            }
        }

        partial = (double)grey / heights.Length;
        return heights;
    }

    /// <summary>The root mean square of the heights' distances from their least-squares line.</summary>
    private static double Straying(double[] heights)
    {
        var n = heights.Length;
        var (meanX, meanY) = ((n - 1) / 2.0, heights.Average());
        var (sxy, sxx) = (0.0, 0.0);
        for (var i = 0; i < n; i++)
        {
            sxy += (i - meanX) * (heights[i] - meanY);
            sxx += (i - meanX) * (i - meanX);
        }

        var slope = sxy / sxx;
        var squares = 0.0;
        for (var i = 0; i < n; i++)
        {
            var off = heights[i] - (meanY + slope * (i - meanX));
            squares += off * off;
        }

        return Math.Sqrt(squares / n);
    }
}
