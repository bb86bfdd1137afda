/*
 * Checks small presentation components one at a time, each placed in a bare scene or called
 * directly, without playing a level. xUnit builds a new instance of the class for each case, so
 * each has its own headless host, which `Dispose` shuts down. Components that depend on layout or
 * time are loaded into the host and stepped or run before their output is read. The label and the
 * index converter are plain calls and need no scene.
 */
namespace Apsis.Game.Tests;

public sealed class AdapterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(BindableBoolLogicGate.LogicalComparison.And, "11100", true)]
    [InlineData(BindableBoolLogicGate.LogicalComparison.And, "10111", false)]
    [InlineData(BindableBoolLogicGate.LogicalComparison.Or, "00011", false)]
    [InlineData(BindableBoolLogicGate.LogicalComparison.Or, "00100", true)]
    [InlineData(BindableBoolLogicGate.LogicalComparison.Xor, "11110", true)]
    [InlineData(BindableBoolLogicGate.LogicalComparison.Xor, "11000", false)]
    public void A_gate_combines_only_the_inputs_in_use(
        BindableBoolLogicGate.LogicalComparison comparison, string bits, bool expected)
    {
        // Three of the five inputs are in use, so the last two bits must not count. For Xor,
        // "11110" gives 1^1^1 = true, while counting the fourth bit would give false; "00011"
        // under Or is false because its ones lie outside the first three.
        var gate = new BindableBoolLogicGate { comparison = comparison, inputs = 3 };
        host.Load(new SceneObject("Gate", gate));

        Bool[] inputs = [gate.input0, gate.input1, gate.input2, gate.input3, gate.input4];
        foreach (var (input, bit) in inputs.Zip(bits))
        {
            input.Value = bit == '1';
        }

        Assert.Equal(expected, gate.output.Value);
    }

    [Theory]
    [InlineData(1, 100f)]
    [InlineData(4, 75f)]
    public void A_row_of_cells_is_square_until_it_runs_out_of_room(int count, float width)
    {
        // The row is 300 by 100. One cell takes the row's height as its width, 100; four such
        // cells would need 400, so they share the width at 300 / 4 = 75 and keep the full height.
        var cells = Enumerable.Range(0, count).Select(_ => new SceneObject("Cell", new RectTransform())).ToArray();
        var rect = new RectTransform { SizeDelta = new Vector2(300f, 100f) };
        host.Load(new SceneObject("Row", rect, new HorizontalGridLayoutGroup()).With(cells));

        Assert.All(cells, cell => Assert.Equal(new Vector2(width, 100f), cell.RectTransform.Size));
    }

    [Fact]
    public void A_safe_area_is_met_to_the_pixel_on_a_scaled_canvas()
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        // A reference size of twice the screen makes the canvas scale differ from one, so a margin
        // applied in canvas units without conversion would miss the expected pixels.
        var scaler = new CanvasScaler { ReferenceSize = Screen.Size * 2f };
        host.Load(new SceneObject(
            "Canvas", new RectTransform(), new Canvas(), scaler, new SceneObject("Safe", rect, new FitToSafeArea())));

        // The margins are left 100, right 50, top 20 and bottom 10, as the expected corners show:
        // the lower left is at (100, 10) and the upper right lies (50, 20) inside the screen's.
        SafeAreaHelper.OverrideSafeArea(new Margin(100, 50, 20, 10));
        host.Step();

        Assert.Equal(Rect.FromCorners(new Vector2(100f, 10f), Screen.Size - new Vector2(50f, 20f)), rect.WorldRect);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(-5f)]
    public void A_body_comes_back_along_its_whole_arc_from_the_far_side(float x)
    {
        var orbit = new TweenTransformPseudoOrbit();
        host.Load(new SceneObject("Body", orbit).At(x, 0f));
        // Loading alone moves the body to the mirrored side, so a start at 5 reads -5 before any
        // tween.
        Assert.Equal(-x, orbit.Transform.Position.X, 1e-3f);

        orbit.TweenTo(0f);
        host.Run(0.5);
        // Halfway through, the body is at the top of the arc, as high as the radius of 5,
        // whichever side it began on. A straight slide between the two ends would read 0 here.
        Assert.Equal(5f, orbit.Transform.Position.Y, 0.1f);

        host.Run(0.6);
        Assert.Equal(x, orbit.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void A_banded_label_pads_each_line_and_drops_empty_ones()
    {
        // An apostrophe with zero alpha: it takes up width without being seen, which widens the
        // band behind the text on both sides of a line.
        const string Pad = "<color=#FFFFFF00>'</color>";
        var label = new BackgroundColorLabel { content = new Label(), background = new Label() };

        label.Set("A\r\n\r\nB");

        Assert.Equal($"{Pad}A{Pad}\n{Pad}B{Pad}", label.content.Text);
        Assert.Equal($"<mark=#000000FF>{label.content.Text}", label.background.Text);
    }

    [Theory]
    [InlineData(2, "c")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void An_index_outside_a_list_of_texts_converts_to_nothing(int index, string? expected)
    {
        // Index 2 is the last of three entries and 3 is the first past the end. Outside the list
        // the conversion must both report failure and leave the text null.
        var converter = new IntToStringConverter { content = ["a", "b", "c"] };

        Assert.Equal(expected is not null, converter.TryConvert(index, out var text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_bound_source_resumes_where_it_was_paused()
    {
        // The clip's callback throws if it is called, so the playback time has to advance without
        // it.
        var source = new AudioSource { Clip = new AudioClip("Hum", 10f, () => throw new InvalidOperationException()) };
        host.Load(new SceneObject("Sound", source, new BindableAudioSource().As(out var bound)));

        foreach (var isPlaying in new[] { true, false, true })
        {
            bound.isPlaying.Value = isPlaying;
            host.Run(1);
        }

        // One second of play, one of pause and one more of play make 2. Starting over on resume
        // would give about 1, and running on through the pause about 3.
        Assert.Equal(2f, source.PlaybackTime, 0.05f);
    }
}
