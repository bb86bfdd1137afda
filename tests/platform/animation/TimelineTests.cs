/*
 * Plays timelines on a headless host and checks what they drive: tweened values, timed actions,
 * the visibility of objects and the end of playback. Play attaches a player to a new object; the
 * tests then either seek directly or let the host run frames of 1/16 second.
 */
namespace Apsis.Platform.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameTime = 0.0625f };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spans_take_turns_on_one_property_whichever_way_the_playhead_jumps()
    {
        var value = 0f;
        // The later span is added first, so the outcome cannot depend on the order of the calls.
        var player = Play(new Timeline(5)
            .Tween(3, 4, 20, 30, v => value = v, Curve.Linear)
            .Tween(1, 2, 5, 10, v => value = v, Curve.Linear));

        // Between spans the last end value holds, 10 at 2.5; before the first span its start value
        // applies, 5 at 0. The jumps go backwards as well as forwards.
        foreach (var (time, expected) in new[] { (1.5, 7.5f), (2.5, 10), (5, 30), (0, 5), (3.5, 25), (4.5, 30) })
        {
            player.Seek(time);
            Assert.Equal(expected, value, 1e-4f);
        }
    }

    [Fact]
    public void Actions_fire_once_in_order_from_zero_to_the_very_end()
    {
        var heard = "";
        // Added in reverse. The actions at 0.51 and 0.52 fall within one frame, 0.5 to 0.5625, so
        // they must be sorted inside it.
        var player = Play(new Timeline(1)
            .At(1, () => heard += "d").At(0.52f, () => heard += "c")
            .At(0.51f, () => heard += "b").At(0, () => heard += "a"));
        player.Finished += () => heard += ".";
        host.Run(3);

        Assert.Equal("abcd.", heard);
        // The playhead stops at the timeline's end although the host runs on to 3 seconds.
        Assert.Equal((1, false), (player.Elapsed, player.IsPlaying));
    }

    [Fact]
    public void A_loop_shorter_than_a_frame_misses_no_lap()
    {
        var laps = 0;
        // A frame of 0.0625 spans 2.5 laps of 0.025, and one second holds 40.
        Play(new Timeline(0.025f).At(0.01f, () => laps++), loop: true);
        host.Run(1);
        Assert.Equal(40, laps);
    }

    [Fact]
    public void An_object_is_shown_in_each_of_its_appearances_and_hidden_from_the_first_pose()
    {
        var actor = SceneObject.Create("Actor");
        Play(new Timeline(5).Show(actor, 0.5f, 1.5f).Show(actor, 2.5f));

        foreach (var expected in new[] { false, true, false, true })
        {
            // Checked before each run, at 0, 1, 2 and 3 seconds; the first check shows that
            // attaching the player already hides the object.
            Assert.Equal(expected, actor.IsActive);
            host.Run(1);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_real_time_player_runs_while_the_game_is_paused(bool useRealTime, double elapsed)
    {
        var player = Play(new Timeline(5));
        (player.UseRealTime, Time.Scale) = (useRealTime, 0);
        // A scale of 0 stops game time while the host's real time goes on.
        host.Run(1);
        Assert.Equal(elapsed, player.Elapsed);
    }

    private static TimelinePlayer Play(Timeline timeline, bool loop = false) =>
        SceneObject.Create("Player").Add(new TimelinePlayer { Timeline = timeline, Loop = loop });
}
