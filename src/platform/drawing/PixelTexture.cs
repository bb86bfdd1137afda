namespace Apsis.Platform;

/// <summary>A texture whose pixels are in memory, where code can read and write them.</summary>
public sealed class PixelTexture(int width, int height) : Texture(width, height)
{
    private readonly byte[] bytes = new byte[width * height * 4];

    /// <summary>Red, green, blue and straight alpha of each pixel, bottom row first.</summary>
    public ReadOnlySpan<byte> Bytes => bytes;

    /// <summary>Changes with every edit, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = PixelAt(x, y);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        set
        {
            var pixel = PixelAt(x, y);
            (pixel[0], pixel[1]) = (Color.ToByte(value.R), Color.ToByte(value.G));
            (pixel[2], pixel[3]) = (Color.ToByte(value.B), Color.ToByte(value.A));
            Version++;
        }
    }

    /// <summary>A single pixel.</summary>
    public static PixelTexture Solid(Color color) => new(1, 1) { IsSmooth = false, [0, 0] = color };

    /// <summary>Makes a texture from the colour at the centre of each pixel, given from 0 to 1 on both axes.</summary>
    public static PixelTexture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new PixelTexture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }

        return texture;
    }

    /// <summary>Replaces every pixel, laid out as in <see cref="Bytes"/>.</summary>
    public void SetBytes(ReadOnlySpan<byte> source)
    {
        source.CopyTo(bytes);
        Version++;
    }

    private Span<byte> PixelAt(int x, int y) => bytes.AsSpan((y * Width + x) * 4, 4);
}
