/*
 * Lays out rich text on a headless host and checks how it is parsed, wrapped, sized, revealed and
 * painted. Most tests call ShowLabel, which loads a canvas holding one label, and then change the
 * label and read back either its measurements or what Paint records. Layout has to follow those
 * later changes, because text, width, sprites and reveal are often set after the scene is loaded.
 */
namespace Apsis.Platform.Tests;

public sealed class LabelTests : InterfaceFixture
{
    /// <summary>
    /// Stray closing tags vanish too, but an unknown tag or a bad value stays as text: "1 &lt; 2 "
    /// gives 6 characters and the refused colour tag 16, so 22. A sprite that is not found counts
    /// 7, the length of its name, not the 23 of its tag.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b", 2)]
    [InlineData("<color=#66CDAA>+1s", 3)]
    [InlineData("a</color></size></mark>", 1)]
    [InlineData("ff <time>", 9)]
    [InlineData("1 < 2 <color=nonsense>", 22)]
    [InlineData("<sprite name=\"Missing\">", 7)]
    public void Known_tags_vanish_and_everything_else_is_text(string text, int characters) =>
        Assert.Equal(characters, ShowLabel(text).CharacterCount);

    [Fact]
    public void Tags_nest_and_transparent_text_keeps_its_room()
    {
        ShowLabel("a<color=#FF0000>bb<size=50%><b>ccc</b></size></color><alpha=#00>WWW<alpha=#FF>dddd").Color =
            Color.Gray;

        var runs = Paint().Runs;

        // The transparent WWW makes no run, so dddd is the fourth. The 60 pixel gap is more than
        // ccc fills at size 10, so WWW must still take up room.
        Assert.Equal([1, 2, 3, 4], runs.Select(run => run.Length));
        Assert.Equal([Color.Gray, new(1, 0, 0), new(1, 0, 0), Color.Gray], runs.Select(run => run.Color));
        Assert.Equal(new Font(Typeface.Of(FontWeight.SemiBold), 10f), runs[2].Font);
        Assert.True(runs[3].Origin.X - runs[2].Origin.X > 60f);
    }

    [Fact]
    public void A_mark_is_a_band_for_each_line_as_wide_as_that_line()
    {
        var label = ShowLabel("<mark=#000000FF>a long line\nshort");

        var bands = Paint().Boxes;

        Assert.Equal(2, bands.Count);
        // The first line is the longer one, so its width is the preferred width. Y grows upwards,
        // which puts the second band below the first.
        Assert.Equal(label.PreferredWidth, bands[0].Area.Width, 0.01f);
        Assert.True(bands[1].Area.Width < bands[0].Area.Width && bands[1].Area.YMax <= bands[0].Area.YMin);
    }

    [Fact]
    public void A_band_behind_a_line_being_typed_reaches_only_as_far_as_the_words_shown()
    {
        var label = ShowLabel("<mark=#000000FF>heading away from everything");
        // Seven characters are "heading", a quarter of the 28 in the text; the range below leaves
        // room for uneven letter widths.
        label.Revealed = 7f;
        var typing = Assert.Single(Paint().Boxes).Area;
        label.Revealed = float.PositiveInfinity;
        var typed = Assert.Single(Paint().Boxes).Area;

        Assert.Equal(label.PreferredWidth, typed.Width, 0.01f);
        Assert.InRange(typing.Width, 0.15f * typed.Width, 0.4f * typed.Width);
        Assert.Equal(typed.XMin, typing.XMin, 0.01f);
    }

    /// <summary>
    /// The no-break space forbids a break between the words, so one falls inside a word and Fits
    /// turns false though the height is ample. A carriage return with its line feed ends one line,
    /// and empty text still has one.
    /// </summary>
    [Theory]
    [InlineData("orbit orbit orbit", 3, true)]
    [InlineData("Flug-bahn", 2, true)]
    [InlineData("orbit\u00A0orbit", 2, false)]
    [InlineData("a\n\nb\r\nc", 4, true)]
    [InlineData("", 1, true)]
    public void Lines_break_at_spaces_and_hyphens_and_within_words_only_if_they_must(string text, int lines, bool fits)
    {
        var label = ShowLabel(text, width: 70f);

        Assert.Equal((lines, fits), (label.LineCount, label.Fits));
    }

    [Fact]
    public void Auto_size_finds_the_largest_size_that_fits_and_grows_back()
    {
        var label = ShowLabel("Umlaufbahn");
        // At 0.8 of the width needed at size 20, the text fits at 16. The size set in ShowLabel
        // stays the ceiling, so the shorter word returns to exactly 20.
        label.RectTransform.SetSize(LayoutAxis.Horizontal, label.PreferredWidth * 0.8f);
        label.AutoSize = true;
        Assert.Equal(16f, label.FontSize, 0.1f);

        label.Text = "Orbit";
        Assert.Equal(20f, label.FontSize);
    }

    [Fact]
    public void Pairs_are_kerned_and_tabular_digits_share_one_width()
    {
        float Width(string text, FontStyle style = default) => new Label { Text = text, Style = style }.PreferredWidth;

        Assert.True(Width("AV") < Width("A") + Width("V") - 1f);
        // Shows that plain digits differ in width; without this the tabular check would prove
        // nothing.
        Assert.True(Width("111") < Width("000"));
        Assert.Equal(Width("111", FontStyle.TabularDigits), Width("000", FontStyle.TabularDigits), 0.01f);
        Assert.Equal(Width("GRÖSSE"), Width("Größe", FontStyle.UpperCase));
    }

    [Fact]
    public void An_inline_sprite_is_painted_between_its_neighbours()
    {
        var label = ShowLabel("a<sprite name=\"Pad_A\">b");
        // The sheet arrives after the text, so the label must look the sprite up again.
        label.SpriteSheet = new SpriteSheet(new Sprite("Pad_A", new Vector2(10f), SpriteLayer.Fill("M0 0h9v9Z")));

        var painter = Paint();

        Assert.Equal((2, 1), (painter.Runs.Count, painter.PathCount));
        Assert.True(painter.Runs[1].Origin.X - painter.Runs[0].Origin.X > 30f);
    }

    [Fact]
    public void A_world_label_follows_the_camera_and_is_unseen_behind_it()
    {
        // With no size and left alignment, the text starts at the sign's own position, so its
        // origin can be compared with the projected point.
        var sign = new SceneObject(
            "Sign",
            new RectTransform { SizeDelta = default },
            new WorldLabel { Text = "2x", Alignment = Anchor.MiddleLeft });
        Host.Load(new SceneObject("Camera", new Camera().As(out var camera)), sign.At(2, 0, 10));
        Assert.Equal(camera.WorldToScreenPoint(sign.Transform.Position).X, Assert.Single(Paint().Runs).Origin.X, 0.01f);

        sign.At(2, 0, -10);
        Assert.Empty(Paint().Runs);
    }

    [Fact]
    public void A_typewriter_reveals_then_fades_and_reports_each_once()
    {
        var notices = new List<string>();
        var writer = ShowLabel("").SceneObject.Add(new Typewriter
        {
            CharactersPerSecond = 10f,
            onShown = () => notices.Add("shown"),
            onDisappeared = () => notices.Add("gone"),
        });
        writer.Show("<b>0123456789");
        Host.Run(0.45);
        // At 4.5 characters the fifth has begun and is already painted; the tag takes no typing
        // time.
        Assert.Equal(5, Paint().Runs.Sum(run => run.Length));

        Host.Run(2);
        // Skipping after the end and disappearing twice must not repeat a notice.
        writer.Skip();
        writer.Disappear();
        Host.Run(1);
        writer.Disappear();
        Host.Run(1);

        Assert.Equal(["shown", "gone"], notices);
        Assert.Empty(Paint().Runs);
    }

    private Label ShowLabel(string text, float width = 600f)
    {
        Show(Element(new(0, 0, width, 300), new Label { Text = text, FontSize = 20f }.As(out var label)));
        return label;
    }
}
