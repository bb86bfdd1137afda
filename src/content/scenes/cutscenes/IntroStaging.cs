/*
 * Stages the Intro, 39 seconds that begin on the hill and end above the lit campus. Write takes
 * the first 15 seconds and the start of both figures' blocking from HillSet, then chains their
 * later moves onto the Blocking that it returns. Reveal takes over at Overlook: timeline tracks
 * raise the lamps, the floodlight and the key light while the camera steps back and cranes up to
 * Campus.Overview.
 */
using static Apsis.Content.CampusPlan;

namespace Apsis.Content;

/// <summary>A girl signals to the stars and hears nothing back, so her grandfather switches on the campus.</summary>
internal static class IntroStaging
{
    /// <summary>The music turns to the major here.</summary>
    private const float LightsOn = 24f;

    /// <summary>
    /// The cut comes at 23.4 s, so the campus is seen dark for 0.6 s before the power starts to
    /// spread.
    /// </summary>
    private const float Overlook = LightsOn - 0.6f;
    private const float End = 39f;

    public static Screenplay Write()
    {
        var play = new Screenplay(End, Music.Intro);
        var campus = new Campus(Rocket.Type.A, Evening.Dusk with { Moon = (22f, 17f) }, Season.Summer);
        var fireflies =
            EffectArt.Drift(Color.Hex(0xD8C04A), rate: 7f, size: 0.11f, Vector3.Up / 12f, new(24f, 1f, 16f));
        play.Add(campus.Root, fireflies.At(Hill.At(-4f, 0.4f, 0f)));

        // Opening's shots run up to its end, 15 s, where the next shot below begins. It leaves the
        // child at the lookout with the lantern raised, which the first gesture here brings down.
        HillSet.Opening(play, campus, Outfit.Girl, firstFlash: 12f, end: 15f)
            .Does(17.4f, Gesture.Carry)
            .Looks(18.4f, up: -24f)
            .Turns(20.4f, 21.2f, to: 40f)
            .Looks(21.2f, right: 50f, up: 8f)
            .Turns(23.6f, 24.3f, to: -4f)
            .Looks(24.3f, up: 8f)
            .Does(26.4f, Gesture.Cheer);
        HillSet.Elder(play, Outfit.Grandfather)
            .Looks(19.2f, right: -52f, up: -6f)
            .Does(20f, Gesture.Talk)
            .Does(22.4f, Gesture.Point)
            .Looks(22.8f, right: -6f, up: 6f)
            .Does(26.5f, Gesture.None)
            .Looks(27f, right: -45f);

        play.Caption(1.8f, 7.2f, "Story/Intro/Climb");
        play.Caption(11f, 14.8f, "Story/Intro/Signal");
        play.Shot(
            15f,
            19.4f,
            Hill.View(new(3.2f, 0.6f, 7.4f), new(-2f, 1.2f, 5.2f), 36f),
            Hill.View(new(4.2f, 0.6f, 8.4f), new(-2f, 1.55f, 5.6f), 36f));
        play.Caption(15.8f, 19.2f, "Story/Intro/Silence");
        play.Shot(19.4f, Overlook, HillSet.TwoShot.From, HillSet.TwoShot.To);
        play.Caption(19.3f, LightsOn, "Story/Intro/Closer");
        Reveal(play, campus);
        play.Caption(31f, 36.6f, "Story/Intro/Begin");
        return play;
    }

    /// <summary>The lamps come on from the middle outwards, and the camera rises to the view of the hub.</summary>
    private static void Reveal(Screenplay play, Campus campus)
    {
        const float takeOff = 28.5f;
        var behindBench = Hill.View(new(-0.8f, 2.7f, -3.2f), new(-1f, -2.6f, 100f), 40f);
        // Only the position changes, and the crane starts from this same pose, so the picture
        // doesn't jump at takeOff.
        var stepBack = behindBench with { Position = Hill.At(-1f, 2.95f, -4f) };
        play.Shot(Overlook, takeOff, behindBench, stepBack);
        play.Shot(takeOff, End - 0.5f, t => Crane(stepBack, Campus.Overview, t), Curve.EaseInOut);

        // Read before the timeline runs, because Flood overwrites the intensity and needs the full
        // value as its upper end.
        var floodlit = campus.Floodlight.Intensity;
        var hull = campus.Rockets[Rocket.Type.A].Require<MeshRenderer>().OwnMaterial;
        // Power reaches 90 units in the first 4 s, about 22.5 a second, then covers the last 60 in
        // a single second.
        play.Timeline
            .At(Overlook, campus.SpreadShadows)
            .Track(Curve.Polyline((LightsOn, 0f), (LightsOn + 4f, 90f), (LightsOn + 5f, 150f)), Supply)
            .Track(Curve.Through((LightsOn + 0.4f, 0f), (LightsOn + 1.6f, 1f)), Flood)
            .Span(Overlook, LightsOn + 4f, t => campus.KeyLight.Intensity = float.Lerp(0.25f, 1f, t));
        play.Sound(LightsOn + 0.3f, Sounds.Unlock, 0.5f);

        void Supply(float reach) => campus.Materials.PowerReach = reach;

        void Flood(float share)
        {
            campus.Floodlight.Intensity = float.Lerp(Campus.Standby, floodlit, share);
            hull.Color = Color.Lerp(Color.Hex(0x68668C), Color.White, share);
        }
    }

    /// <summary>Starts gently, since what is near flies past, and gains height before it gains ground.</summary>
    private static CameraPose Crane(CameraPose from, CameraPose to, float t)
    {
        // Squaring t holds the move back more than the power of 1.5 used for the height: at t =
        // 0.25 the pose has gone 0.0625 of the way but the height 0.125. Both meet at 0 and 1, so
        // the ends are exact.
        var pose = CameraPose.Lerp(from, to, t * t);
        var height = float.Lerp(from.Position.Y, to.Position.Y, t * MathF.Sqrt(t));
        return pose with { Position = pose.Position with { Y = height } };
    }
}
