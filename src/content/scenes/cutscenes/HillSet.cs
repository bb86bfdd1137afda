using static Apsis.Content.CampusPlan;

namespace Apsis.Content;

/// <summary>The marks and shots on the hill. The Intro and the Epilogue open alike, a lifetime apart.</summary>
internal static class HillSet
{
    /// <summary>When the child has climbed the stair, and the picture cuts to the bench.</summary>
    public const float Arrival = 8f;

    /// <summary>Where the elder sits.</summary>
    public static readonly Vector3 Seat = new(-0.35f, 0f, 4.02f);

    /// <summary>Where the child stands to signal.</summary>
    private static readonly Vector3 Lookout = new(-2f, 0f, 4.9f);

    /// <summary>The child and the elder from the front, against the dark side of the sky.</summary>
    public static (CameraPose From, CameraPose To) TwoShot { get; } = (
        Hill.View(new(-1.9f, 0.75f, 9.9f), new(-1f, 0.72f, 4.4f), 28f),
        Hill.View(new(-1.5f, 0.75f, 9.5f), new(-1f, 0.74f, 4.4f), 28f));

    /// <summary>The child climbs the stair, walks out past the bench and flashes the lantern twice.</summary>
    /// <returns>The child's blocking, for the scene to go on with from the second flash.</returns>
    public static Blocking Opening(Screenplay play, Campus campus, Outfit outfit, float firstFlash, float end)
    {
        var (child, lantern) = (new Figure(outfit), new Lantern());
        child.Hand.With(lantern.Root.Scaled(1.3f));
        play.Add(child.Root);
        campus.FocusShadows(Hill.At(-5f, 0f, 0f), radius: 16f);

        play.Shot(
            0f,
            Arrival,
            Hill.View(new(-20f, -2.2f, -6.4f), new(-13.4f, -0.9f, 0f)),
            Hill.View(new(-16.4f, -0.3f, -6f), new(-9.8f, 0.8f, 0f)));
        play.Shot(
            Arrival,
            end,
            Hill.View(new(-1.2f, 0.6f, 10.6f), new(-1.1f, 1.05f, 4.2f), 32f),
            Hill.View(new(-0.7f, 0.5f, 9.7f), new(-1.2f, 0.95f, 4.6f), 32f));

        var secondFlash = firstFlash + 1f;
        play.Timeline.Track(
            Lantern.TwoFlashes(firstFlash, secondFlash),
            flash => lantern.Brightness = float.Lerp(Lantern.Ember, 1f, flash));
        play.Sound(firstFlash, Sounds.TitlePing, 0.5f);
        play.Sound(secondFlash, Sounds.TitlePing, 0.5f);

        return new Blocking(child, Hill, OnStair(5.2f), heading: 90f)
            .Does(0f, Gesture.Carry)
            .Walks(0f, 6.6f, OnStair(0f))
            .Walks(6.6f, Arrival, OnStair(0f) + Vector3.Right * 1.2f)
            .Appears(Arrival, Hill, new(-3.3f, 0f, 3.4f), facing: 42f)
            .Walks(Arrival, 10.1f, Lookout)
            .Turns(10.1f, 10.7f, to: -48f)
            .Looks(10.7f, up: 26f)
            .Does(10.7f, Gesture.Raise);
    }

    /// <summary>Seats someone on the bench, to watch the child come and then the sky.</summary>
    public static Blocking Elder(Screenplay play, Outfit outfit)
    {
        var elder = new Figure(outfit);
        play.Add(elder.Root);
        return new Blocking(elder, Hill, Seat).Sits(0f).Looks(7f, right: -70f).Looks(11.2f, right: -22f, up: 24f);
    }

    /// <summary>A place on the stair, so many units along from its head.</summary>
    private static Vector3 OnStair(float run) => new(StairHead - run, -run * StairSlope - MathF.Min(run, 0.08f), -0.2f);
}
