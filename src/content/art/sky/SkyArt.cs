namespace Apsis.Content;

/// <summary>Deep space and the sunlight in it.</summary>
public static class SkyArt
{
    private static readonly Material Galaxy = CreateGalaxy();

    /// <summary>The pool of light from a probe's lamp: a bright middle that fades through a faint ring.</summary>
    public static PixelTexture LampCookie { get; } = PixelTexture.Paint(64, 64, uv =>
    {
        var radius = Vector2.Distance(uv, new Vector2(0.5f)) * 2f;
        return Color.White.WithAlpha(Scalar.SmoothStep(1f - radius) * (0.95f + 0.05f * MathF.Cos(radius * 14f)));
    });

    /// <summary>Stars before a galactic band that slants across the view along +z.</summary>
    public static SceneObject Build() => new SceneObject("Sky", new Backdrop(Galaxy), new Starfield())
        .Turned(Quaternion.Euler(-6f, 0f, 24f) * Quaternion.Euler(0f, 200f, 0f));

    /// <summary>A sun far off to the upper left. Move it into a sun that is in view.</summary>
    public static SceneObject Sunlight() => new SceneObject(
        "Sunlight",
        new Light { Type = LightType.Point, Color = Color.Hex(0xFFF9F0), Intensity = 1.1f }).At(-7200f, 4300f, -1400f);

    /// <summary>Brighter nights for close-ups, in which a world's dark side may fill the picture.</summary>
    public static SceneObject CloseUpLight() => new("Close-up light", new Ambience { Fill = 0.5f, Starlight = 2.8f });

    private static Material CreateGalaxy()
    {
        var material = Backdrop.CreateMaterial("space");
        material["Map"] = new BakedTexture(2048, 1024, new Material(Shader.Bake("galaxy-map")));
        return material;
    }
}
