/*
 * Draws the land outlines into a map with one cell per degree, whose red channel tells how far a
 * cell lies from the coast and on which side. DistanceMap hands each edge of each outline to two
 * helpers: FlipEastOf settles land or sea, and MeasureAround lowers the distance of the cells
 * nearby. Both add to arrays shared by all outlines, and the order of the edges makes no
 * difference. Only when every edge is in are the two arrays joined into bytes.
 */
namespace Apsis.Content;

/// <summary>A freehand sketch of the home world's land, which its shader roughens into coasts.</summary>
internal static class Continents
{
    private const int Width = 360;
    private const int Height = 180;

    /// <summary>Degrees from the coast at which the map levels off. Mirrored in earth-map.frag.</summary>
    private const int Reach = 8;

    /// <summary>Closed outlines, as pairs of degrees east and north.</summary>
    private static readonly short[][] Outlines =
    [
        // North America
        [
            -166, 68, -156, 71, -135, 69, -115, 68, -96, 69, -84, 69, -88, 64, -94, 60, -92, 57, -82, 54, -80, 51,
            -77, 56, -78, 62, -70, 61, -64, 60, -56, 52, -66, 49, -61, 46, -70, 43, -75, 38, -76, 35, -81, 31, -80, 25,
            -84, 30, -90, 29, -97, 28, -97, 21, -94, 18, -90, 21, -87, 21, -88, 16, -83, 15, -83, 11, -77, 8, -81, 7,
            -86, 10, -92, 14, -97, 16, -105, 19, -107, 24, -113, 30, -110, 23, -115, 28, -118, 34, -124, 39, -124, 48,
            -133, 56, -140, 60, -150, 60, -162, 55, -158, 59, -165, 61, -162, 65,
        ],
        // South America
        [
            -77, 8, -72, 12, -62, 10, -52, 5, -49, 0, -40, -3, -35, -7, -39, -13, -41, -22, -48, -26, -53, -34,
            -58, -38, -65, -41, -66, -47, -69, -51, -66, -55, -74, -53, -74, -43, -71, -31, -70, -19, -76, -14, -81, -5,
            -80, 0,
        ],
        // Africa
        [
            -6, 35, 10, 37, 11, 33, 19, 30, 22, 33, 32, 31, 37, 20, 43, 11, 51, 12, 47, 4, 39, -5, 41, -14, 35, -20,
            35, -24, 27, -34, 19, -35, 15, -27, 12, -18, 13, -10, 9, -1, 9, 4, 4, 6, -8, 4, -13, 8, -17, 14, -16, 22,
            -10, 29,
        ],
        // Eurasia
        [
            -9, 37, -9, 43, -1, 44, -4, 48, 4, 52, 8, 54, 9, 57, 12, 54, 21, 55, 24, 59, 29, 60, 22, 61, 24, 66, 17, 62,
            17, 57, 13, 56, 11, 59, 5, 59, 6, 63, 15, 68, 26, 71, 40, 67, 55, 68, 69, 69, 72, 73, 86, 74, 104, 78,
            113, 74, 130, 71, 142, 73, 160, 70, 179, 69, 179, 63, 165, 60, 157, 51, 156, 57, 160, 61, 143, 59, 136, 55,
            141, 52, 136, 44, 128, 40, 129, 35, 126, 35, 124, 40, 118, 39, 122, 36, 120, 34, 122, 29, 116, 23, 106, 20,
            109, 13, 105, 9, 100, 13, 100, 8, 104, 1, 98, 8, 97, 17, 94, 16, 91, 23, 87, 21, 80, 15, 80, 10, 77, 8,
            73, 17, 72, 21, 66, 25, 57, 26, 49, 30, 51, 24, 56, 25, 60, 22, 54, 17, 44, 13, 39, 22, 33, 30, 36, 36,
            27, 37, 27, 40, 34, 42, 41, 41, 38, 46, 31, 46, 28, 42, 24, 40, 22, 36, 19, 42, 13, 45, 14, 42, 18, 40,
            16, 38, 9, 44, 3, 43, -1, 37,
        ],
        // Australia
        [
            114, -22, 122, -18, 126, -14, 131, -12, 137, -12, 136, -15, 141, -17, 142, -11, 146, -19, 153, -25,
            150, -37, 144, -39, 137, -34, 131, -31, 123, -34, 115, -34,
        ],
        // Antarctica
        [
            -179, -78, -140, -75, -100, -73, -72, -71, -59, -63, -62, -74, -35, -78, -10, -71, 30, -69, 55, -66,
            75, -69, 100, -65, 140, -66, 170, -72, 165, -78, 180, -78, 180, -90, -180, -90,
        ],
        // Islands
        [-72, 78, -58, 82, -28, 83, -18, 77, -23, 70, -39, 65, -44, 60, -52, 65, -57, 75],
        [-122, 73, -100, 78, -78, 82, -80, 74, -63, 67, -67, 62, -76, 68, -100, 72, -113, 70],
        [-24, 65, -15, 67, -14, 64, -20, 63],
        [-6, 50, -3, 54, -6, 57, -3, 59, 2, 52],
        [-10, 52, -9, 55, -6, 55, -6, 52],
        [44, -17, 49, -12, 50, -16, 47, -25, 44, -24],
        [130, 32, 136, 36, 140, 40, 142, 45, 145, 43, 141, 35],
        [95, 5, 103, 0, 107, -6, 116, -8, 105, -7, 100, -1],
        [109, 1, 117, 7, 119, 2, 116, -4, 110, -3],
        [131, -1, 142, -3, 150, -10, 141, -9, 137, -5],
        [120, 18, 123, 18, 126, 7, 122, 8],
        [173, -35, 178, -38, 170, -47, 166, -46, 173, -40],
        [-85, 23, -79, 23, -68, 19, -76, 19],
    ];

    /// <summary>Grey rises through one half at the coast, from sea to land.</summary>
    public static PixelTexture DistanceMap()
    {
        var distances = new float[Width * Height];
        var isLand = new bool[Width * Height];
        // Cells that no edge comes near keep this value, and the minimum taken later can only
        // lower it, so no distance exceeds Reach.
        Array.Fill(distances, Reach);
        foreach (var outline in Outlines)
        {
            for (var i = 0; i < outline.Length; i += 2)
            {
                // The remainder joins the last corner back to the first, so an outline need not
                // repeat its start.
                var (from, to) = (Corner(outline, i), Corner(outline, (i + 2) % outline.Length));
                FlipEastOf(from, to, isLand);
                // Edges that touch the bottom of the map only close Antarctica around the pole.
                // They still have to flip cells to make it land, but measuring them would draw a
                // false coast along the map's lower edge.
                if (MathF.Min(from.Y, to.Y) > 0f)
                {
                    MeasureAround(from, to, distances);
                }
            }
        }

        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < distances.Length; i++)
        {
            // Land uses the upper half of the range and sea the lower. A cell 4 degrees inland
            // gets 0.5 + 4 / 8 * 0.5 = 0.75, one 4 degrees out at sea gets 0.25, and from 8
            // degrees on the values stay at 1 and 0.
            bytes[i * 4] = Color.ToByte(0.5f + distances[i] / Reach * (isLand[i] ? 0.5f : -0.5f));
            bytes[i * 4 + 3] = byte.MaxValue;
        }

        var map = new PixelTexture(Width, Height) { Repeats = true };
        map.SetBytes(bytes);
        return map;
    }

    /// <summary>
    /// Moves degrees to map cells, with row 0 at the south pole: 166 west, 68 north becomes (14,
    /// 158).
    /// </summary>
    private static Vector2 Corner(short[] outline, int index) => new(outline[index] + 180f, outline[index + 1] + 90f);

    /// <summary>A place is land when an odd number of coasts lie west of it.</summary>
    private static void FlipEastOf(Vector2 from, Vector2 to, bool[] isLand)
    {
        // Corners lie on whole degrees and the upper end is left out, so edges that meet at a
        // corner never both count the same row on one side. A level edge covers no row, which also
        // keeps the division below from meeting zero.
        for (var y = (int)MathF.Min(from.Y, to.Y); y < MathF.Max(from.Y, to.Y); y++)
        {
            var crossing = float.Lerp(from.X, to.X, (y + 0.5f - from.Y) / (to.Y - from.Y));
            // Rounding finds the first cell whose centre lies east of the edge. From (14, 158) to
            // (24, 161), row 158 is crossed at 15.67, so flipping starts at cell 16.
            for (var x = Scalar.RoundToInt(crossing); x < Width; x++)
            {
                // Flips add up across outlines too, so a cell inside two of them turns back into
                // sea. Outlines should not overlap.
                isLand[y * Width + x] ^= true;
            }
        }
    }

    private static void MeasureAround(Vector2 from, Vector2 to, float[] distances)
    {
        // Cells further than Reach from the edge could not change, so only a box around it is
        // visited, cut to the map to keep the indices valid.
        var low = Vector2.Max(Vector2.Min(from, to) - new Vector2(Reach), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(from, to) + new Vector2(Reach), new Vector2(Width, Height));
        var coast = to - from;
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            for (var x = (int)low.X; x < high.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                // Finds the closest point of the edge, relative to its start; clamping stops it at
                // the ends. For an edge of (10, 0) and an offset of (12, 3), the share 1.2 becomes
                // 1, and the distance is about 3.6. Successive corners must differ, since the
                // edge's squared length is the divisor.
                var nearest = coast * Scalar.Clamp01(Vector2.Dot(offset, coast) / coast.LengthSquared());
                distances[y * Width + x] = MathF.Min(distances[y * Width + x], Vector2.Distance(offset, nearest));
            }
        }
    }
}
