/*
 * Stages the epilogue as one Screenplay. Write sets up the campus, snow, two figures and their
 * cues, with HillSet.Opening given the time up to Question and a two-shot running from there to
 * Vigil. Reply then adds the distant light and the last two shots, which run on to End. Figures,
 * captions, light and sound share the same time constants.
 */
using static Apsis.Content.CampusPlan;

namespace Apsis.Content;

/// <summary>A lifetime later another child signals from the hill, and this time there is a lantern to answer.</summary>
internal static class EpilogueStaging
{
    /// <summary>Seconds. The answer comes on the bars of the lullaby.</summary>
    private const float Bar = 3f * 60f / 62f;

    /// <summary>
    /// With a bar of about 2.9 s, Question falls at 14.5 s, Answer at 26.1, Close at 29.0 and End
    /// at 39.2. Vigil is in plain seconds and must stay between Question and Answer.
    /// </summary>
    private const float Question = 5f * Bar;
    private const float Vigil = 22f;
    private const float Answer = 9f * Bar;
    private const float Close = 10f * Bar;
    private const float End = 13.5f * Bar;

    public static Screenplay Write()
    {
        var play = new Screenplay(End, Music.Epilogue);
        var campus = new Campus(State.RocketType, Evening.Frost with { Moon = (22f, 17f) }, Season.Winter);
        var snow = EffectArt.Drift(Color.White, rate: 130f, size: 0.07f, new(0.2f, -0.55f, 0f), new(30f, 9f, 22f));
        play.Add(campus.Root, snow.At(Hill.At(-6f, 3.5f, 0f)));

        HillSet.Opening(play, campus, Outfit.Boy, firstFlash: 4f * Bar, end: Question)
            .Does(Question - 0.4f, Gesture.Carry)
            .Turns(Question, Question + 0.7f, to: 40f)
            .Looks(Question + 0.7f, right: 50f, up: 8f)
            .Turns(20.8f, 21.6f, to: -18f)
            .Looks(21.6f, up: 30f)
            .Does(Answer + 1.9f, Gesture.Cheer)
            .Does(Close + 4f, Gesture.Raise);
        // Her cues lead the child's: she talks as the second caption appears and points at 19.8 s,
        // a second before the child turns.
        HillSet.Elder(play, Outfit.Grandmother)
            .Looks(Question + 0.6f, right: -52f, up: -6f)
            .Does(17.8f, Gesture.Talk)
            .Does(19.8f, Gesture.Point)
            .Looks(20f, right: -14f, up: 28f)
            .Does(Vigil + 1f, Gesture.None)
            .Does(Close, Gesture.Wave);

        play.Caption(1.8f, 7.2f, "Story/Epilogue/Climb");
        play.Shot(Question, Vigil, HillSet.TwoShot.From, HillSet.TwoShot.To);
        play.Caption(Question + 0.1f, 17.7f, "Story/Epilogue/Question");
        play.Caption(17.7f, Vigil + 0.4f, "Story/Epilogue/Wait");
        play.Timeline.At(Vigil, campus.SpreadShadows);
        Reply(play);
        return play;
    }

    private static void Reply(Screenplay play)
    {
        const float distance = 2000f;
        // The light is scaled by its own distance, so glow sizes are fractions of that distance:
        // 0.1 spans roughly 6 degrees seen from the hill.
        var place = Hill.Origin + EveningSky.Towards(Hill.Bearing - 26f, elevation: 19f) * distance;
        var halo = new Glow();
        var glint = new Glow { Material = EffectArt.StarPoint };
        play.Add(new SceneObject("Far lantern", halo, glint).At(place).Scaled(distance));

        var flashes = Lantern.TwoFlashes(Answer, Answer + 1f);
        play.Timeline.Always(time =>
        {
            // Climbs to 0.3 over the second between the flashes, and the brighter of the two wins,
            // so the light does not go out after them. The square root lifts faint values:
            // brightness 0.3 gives alpha 0.55.
            var afterglow = 0.3f * Scalar.InverseLerp(Answer, Answer + 1f, time);
            var brightness = MathF.Max(flashes.Evaluate(time), afterglow);
            (halo.Color, halo.Size) = (Finish.Lamplight.WithAlpha(MathF.Sqrt(brightness)), 0.015f + 0.14f * brightness);
            (glint.Color, glint.Size) = (Finish.Window.Color.WithAlpha(MathF.Sqrt(brightness)), 0.24f * brightness);
        });
        // The pings share their times with the two flashes and must move with them.
        play.Sound(Answer, Sounds.TitlePing, 0.35f);
        play.Sound(Answer + 1f, Sounds.TitlePing, 0.35f);

        var waiting = Hill.View(new(0.25f, 1.05f, -1.5f), new(-1.9f, 2.1f, 6f), 42f);
        // Ends one shot and begins the next, so the camera passes Close without a jump.
        var leaning = waiting with { Position = Hill.At(0.25f, 1.05f, -1.1f) };
        var leaving = Hill.View(new(0.6f, 1.7f, -5.6f), new(-1.6f, 3.1f, 6f), 44f);
        play.Shot(Vigil, Close, waiting, leaning, Curve.EaseInOut);
        play.Shot(Close, End, leaning, leaving, Curve.EaseInOut);
        play.Caption(Close + 0.1f, Close + 6f, "Story/Epilogue/Hello", place, Finish.Window.Color);
    }
}
