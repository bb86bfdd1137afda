/*
 * Opens ShowcaseScene in a real window and judges it by its pixels, its printed output and the
 * sound it records. Open hands over a game only once the trail is visible, so the tests can take
 * their picture at once. AssertShowcase measures in fractions of the picture, which lets it judge
 * different resolutions and the magnified capture alike. The colour tests at the end tell the
 * parts of the scene from each other.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class ShowcaseWindowTests
{
    [Theory]
    [InlineData(960, 540, 1)]
    [InlineData(1920, 1080, 2)]
    public void Everything_is_drawn_in_its_place_at_the_full_resolution(int width, int height, int displayScale)
    {
        using var game = Open(new GameSetup
        {
            Screen = new Resolution(width, height),
            Environment = [("SDL_VIDEO_X11_SCALING_FACTOR", $"{displayScale}")],
        });

        using var screenshot = game.Screenshot();

        Assert.Contains($"size {width}x{height} at {96 * displayScale} dpi", game.Output);
        AssertShowcase(screenshot);
    }

    [Fact]
    public void A_driver_without_multisampling_draws_the_same_picture_without_an_error()
    {
        // Softpipe is one of Mesa's software renderers, and MESA_DEBUG has Mesa print OpenGL
        // errors, which the search for GL_INVALID below relies on.
        using var game = Open(new GameSetup { Environment = [("GALLIUM_DRIVER", "softpipe"), ("MESA_DEBUG", "1")] });

        using var screenshot = game.Screenshot();

        AssertShowcase(screenshot);
        Assert.DoesNotContain("GL_INVALID", game.Output);
    }

    [Fact]
    public void A_magnified_capture_shows_the_same_picture_at_twice_the_size()
    {
        using var game = Open();

        game.Press("F12");
        game.WaitForOutput("captured");

        using var capture = SKBitmap.Decode(Path.Combine(game.DataFolder, "capture.png"));
        Assert.Equal((1920, 1080), (capture.Width, capture.Height));
        AssertShowcase(capture);
    }

    [Fact]
    public void Typing_reaches_a_field_and_a_click_on_a_button_is_heard()
    {
        // SDL's disk driver writes the sound to a file instead of playing it, so the test can read
        // the samples back.
        using var game = Open(new GameSetup { Environment = [("SDL_AUDIO_DRIVER", "disk")] });

        game.Click(840, 500);
        // Typing waits for the field to light up, since keys sent before it has the focus could be
        // lost.
        game.WaitUntil(() => game.CountPixels(IsAccent) > 100, "the field to light up");
        game.Type("Orbit 42!");
        game.Press("Return");
        game.WaitForOutput("entered Orbit 42!");
        // Leading zeros are skipped when the recording is read, so empty means pure silence up to
        // here.
        Assert.Empty(RecordedSound(game));

        game.Click(120, 500);
        // The excerpt below ends at sample 17000, so this many must have been written first.
        game.WaitUntil(() => RecordedSound(game).Length > 20000, "the tone");

        const int recordingRate = 48000;
        var excerpt = RecordedSound(game)[5000..(5000 + recordingRate / 4)];
        // A tone rises through zero once a cycle. The excerpt lasts a quarter of a second, so 110
        // rises make 440 hertz, and the tolerance of 8 allows for two cycles more or less.
        var cycles = excerpt.Zip(excerpt.Skip(1)).Count(pair => pair is { First: < 0f, Second: >= 0f });
        Assert.InRange(cycles * 4, ShowcaseScene.ToneHertz - 8, ShowcaseScene.ToneHertz + 8);
    }

    private static GameProcess Open(GameSetup? setup = null)
    {
        var game = new GameProcess(typeof(ShowcaseScene), setup);
        try
        {
            game.Focus();
            game.WaitUntil(() => game.CountPixels(IsBlue) > 500 && game.CountPixels(IsMagenta) > 0, "the trail");
            return game;
        }
        catch
        {
            // The caller's using takes over only what is returned, so a wait that fails has to
            // close the game here.
            game.Dispose();
            throw;
        }
    }

    private static void AssertShowcase(SKBitmap picture)
    {
        // A sphere of radius 1, seen from 6 away through a lens of 60 degrees.
        var radius = 1f / MathF.Sqrt(35f) / MathF.Tan(MathF.PI / 6f) / 2f;
        // The radius comes to about 0.146 of the picture's height, or 158 pixels of 1080. The
        // pixel count is turned back into a radius as the area of a circle, so a sphere that is
        // partly hidden or misses its dark side fails too.
        var sphere = Find(picture, IsRed);
        Assert.Equal(radius, MathF.Sqrt(sphere.Count / MathF.PI) / picture.Height, tolerance: 0.003f);
        // Both points lie inside the sphere, on either side of its middle, so the shading is
        // compared and not the background.
        Assert.True(PixelAt(picture, 0.45f, 0.5f).Red > 2 * PixelAt(picture, 0.56f, 0.5f).Red, "Lit from the left.");

        // Green has to keep to the left, yellow to the upper right and magenta to the top right
        // corner; y counts downwards from the top.
        Assert.DoesNotContain(Find(picture, IsGreen), point => point.X > 0.32f);
        Assert.DoesNotContain(Find(picture, IsYellow), point => point.X < 0.5f || point.Y > 0.2f);
        Assert.DoesNotContain(Find(picture, IsMagenta), point => point.X < 0.85f || point.Y > 0.125f);

        // Smoothed edges blend the trail's blue into many shades, where hard edges would leave
        // few.
        var edgeShades = picture.Pixels.Where(color => color.Blue > 2 * color.Green + 10).Select(color => color.Blue);
        Assert.True(edgeShades.Distinct().Count() > 100, "The trail is anti-aliased.");
    }

    /// <summary>Where a colour shows, from 0 to 1 from the top left; it must show somewhere.</summary>
    private static List<Vector2> Find(SKBitmap picture, Func<SKColor, bool> matches)
    {
        var size = new Vector2(picture.Width, picture.Height);
        // Pixels come row by row, so the remainder is the column and the whole quotient the row:
        // in a picture 960 wide, index 1000 is column 40 of row 1.
        var points = picture.Pixels.Index().Where(pixel => matches(pixel.Item))
            .Select(pixel => new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width) / size).ToList();
        Assert.NotEmpty(points);
        return points;
    }

    private static SKColor PixelAt(SKBitmap picture, float x, float y) =>
        picture.GetPixel((int)(x * picture.Width), (int)(y * picture.Height));

    /// <summary>The left channel from its first sound on.</summary>
    private static float[] RecordedSound(GameProcess game) =>
    [
        .. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(game.AudioFile)).ToArray()
            .Where((_, index) => index % 2 == 0).SkipWhile(sample => sample == 0f),
    ];

    /// <summary>
    /// A ratio rather than a fixed red lets the sphere's dim side count: 41, 13, 13 still passes,
    /// while black does not.
    /// </summary>
    private static bool IsRed(SKColor color) => color.Red > 40 && color.Red > 3 * Math.Max(color.Green, color.Blue);

    private static bool IsGreen(SKColor color) => color is { Red: < 40, Green: > 150, Blue: < 40 };

    private static bool IsBlue(SKColor color) => color is { Red: < 60, Green: < 120, Blue: > 150 };

    private static bool IsYellow(SKColor color) => color is { Red: > 240, Green: > 240, Blue: < 20 };

    private static bool IsMagenta(SKColor color) => color is { Red: > 240, Green: < 20, Blue: > 240 };

    /// <summary>
    /// The margins between the channels pick out a greenish tint such as 40, 80, 70 and leave out
    /// pure green, which has too little blue and red.
    /// </summary>
    private static bool IsAccent(SKColor color) =>
        color.Blue > color.Red + 25 && color.Green > color.Blue + 8 && color.Red > 30;
}
