/*
 * Checks how recorded marks become clips, and how a clip is read and paced. The helpers make a
 * probe whose x is the square of the time, so a pose shows at once which samples it came from.
 */
namespace Apsis.Game.Tests;

public sealed class ClipTests
{
    /// <summary>
    /// The steps of 1.5 and 1 s cut the first flight, and the sample at 2 s, left alone between
    /// them, makes no clip.
    /// </summary>
    [Fact]
    public void An_album_is_cut_at_its_gaps_and_between_its_probes()
    {
        var album = new Album { replays = [Flight(0.125f, 0.25f, 0.5f, 2f, 3f, 3.125f), Flight(1f, 1.25f)] };
        Assert.Equal(
            [(0.125f, 0.5f), (3f, 3.125f), (1f, 1.25f)],
            ReplayManager.Clip.Cut(album).Select(clip => (clip.StartTime, clip.EndTime)));
    }

    /// <summary>
    /// Between samples the line is straight: at 3 s, halfway from 4 to 16, x is 10 and not 9.
    /// Outside them the nearest end holds.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 2.5f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, 10f)]
    [InlineData(9f, 16f)]
    public void A_pose_lies_between_its_two_samples(float time, float expected)
    {
        ClipOf(1f, 2f, 4f).Lerp(BodyType.Probe, time, out var position, out _);
        Assert.Equal(expected, position.X, 1e-5f);
    }

    [Theory]
    [InlineData(0.2f, 2f)]
    [InlineData(0.6f, 3f, 12f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(1f, 40f)]
    public void The_shortest_clip_sets_the_rate(float expected, params float[] durations) =>
        Assert.Equal(expected, ReplayManager.ChooseRate([.. durations.Select(length => ClipOf(0f, length))], 5f));

    [Fact]
    public void The_earlier_number_for_landing_is_still_understood()
    {
        var clip = new ReplayManager.Clip();
        clip.Add(new Mark(BodyType.Mars, 1f, Vector3.Zero, Quaternion.Identity, data: 3));
        Assert.Equal(ObjectiveType.Land, clip.GetObjective(BodyType.Mars));
    }

    /// <summary>A probe whose x is the square of the time.</summary>
    private static Replay Flight(params float[] times) => new()
    {
        data = [.. times.Select(t => new Mark(BodyType.Probe, t, new Vector3(t * t, 0f, 0f), Quaternion.Identity, 1))],
    };

    /// <summary>
    /// Adds the marks directly, without Cut, which would split 1, 2, 4 at its gaps.
    /// </summary>
    private static ReplayManager.Clip ClipOf(params float[] times)
    {
        var clip = new ReplayManager.Clip();
        Flight(times).data.ForEach(clip.Add);
        return clip;
    }
}
