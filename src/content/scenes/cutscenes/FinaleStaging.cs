/*
 * Builds the Finale as one Screenplay, with its main marks counted in bars of the music. Write
 * makes the campus, the director and her lantern, then hands the play to one method per passage,
 * in story order. The passages that move the director share one Blocking, and each adds her next
 * place and gestures to it. Neighbouring passages meet at the named times, so shifting a mark
 * moves the end of one and the start of the next together. Stagings builds the scene from the
 * result.
 */
using static Apsis.Content.CampusPlan;

namespace Apsis.Content;

/// <summary>The girl, grown up and in charge, sends the lantern off with the last probe.</summary>
internal static class FinaleStaging
{
    /// <summary>Seconds. The shots change with the bars of the music.</summary>
    private const float Bar = 4f * 60f / 76f;

    /// <summary>
    /// A bar lasts about 3.16 s, so the marks from here to End fall near 6.3, 12.6, 18.9, 26.8,
    /// 31.6 and 37.9 s. Keep them in rising order, since they serve as the start and end of shots
    /// and walks.
    /// </summary>
    private const float Procession = 2f * Bar;
    private const float Countdown = 4f * Bar;
    private const float LiftOff = 6f * Bar;
    private const float Aiming = 8.5f * Bar;
    private const float Firing = 10f * Bar;
    private const float End = 12f * Bar;

    private static readonly Locale Causeway = new(new Vector3(3f, 0.05f, -10f), Bearing: 2f);
    private static readonly Locale Crowd = new(new Vector3(14.5f, 0f, -55f), Bearing: -8f);

    public static Screenplay Write()
    {
        var play = new Screenplay(End, Music.Finale);
        var campus = new Campus(State.RocketType, Evening.Night with { Moon = (-14f, 19f) }, Season.Summer);
        var (director, lantern) = (new Figure(Outfit.Director), new Lantern());
        director.Hand.With(lantern.Root.Scaled(0.9f));
        play.Add(campus.Root, director.Root);
        campus.FocusShadows(Hilltop, radius: 16f);
        // Shadows stay focused on the hill until Procession, when the view leaves it, and Fire
        // focuses them again on the laser. The lantern goes at Countdown, just when Launch ends
        // her carrying gesture.
        play.Timeline.Show(lantern.Root, 0f, Countdown).At(Procession, campus.SpreadShadows);

        var her = new Blocking(director, Hill, new(-1.55f, 0f, 4.75f), heading: 112f);
        AtTheBench(play, her);
        ToThePad(play, her);
        CountDown(play, campus);
        Launch(play, campus, her);
        Fire(play, campus, her);
        return play;
    }

    private static void AtTheBench(Screenplay play, Blocking her)
    {
        var hat = MeshKit.Build(kit => FigureMeshes.AddHat(kit, Outfit.Grandfather));
        play.Add(new SceneObject("Hat", new MeshRenderer(hat, DioramaMaterials.Shared.Solid))
            .At(Hill.At(HillSet.Seat with { Y = 0.465f })));
        her.Does(0f, Gesture.Carry).Looks(0f, up: -32f).Looks(4.2f, right: -62f, up: 14f);
        play.Shot(
            0f,
            Procession,
            Hill.View(new(0.5f, 0.8f, 8.9f), new(-0.6f, 0.78f, 4.1f), 30f),
            Hill.View(new(0.2f, 0.7f, 10.6f), new(-0.3f, 1.05f, 4.2f), 30f));
        play.Caption(1.2f, Procession - 0.3f, "Story/Finale/Bench");
        play.Dip(Procession, 0.4f);
    }

    /// <summary>The crew line the way, and then watch the launch with her.</summary>
    private static void ToThePad(Screenplay play, Blocking her)
    {
        her.Appears(Procession, Causeway, new(0f, 0f, -2.5f))
            .Looks(Procession, up: 14f)
            .Walks(Procession, Countdown, new(0f, 0f, 4.6f));

        for (var i = 0; i < Outfit.Crew.Count; i++)
        {
            // Even members stand at x -2.1 with heading 90 and odd ones at 2.1 with heading -90,
            // so two rows face each other across her path. Huddle.Places needs an entry for each
            // index, or the lookup below throws.
            var (crew, side) = (new Figure(Outfit.Crew[i]), i % 2 == 0 ? -1f : 1f);
            play.Add(crew.Root);
            new Blocking(crew, Causeway, new(side * 2.1f, 0f, 1f + i * 1.1f), heading: -side * 90f)
                .Looks(0f, right: -side * 55f)
                .Looks(Procession + 2f + i * 0.8f)
                .Appears(Countdown, Crowd, Huddle.Places[i])
                .Looks(LiftOff + 1f, up: 25f)
                .Does(LiftOff + 1.4f + i * 0.23f, i == 2 ? Gesture.Wave : Gesture.Cheer);
        }

        play.Shot(
            Procession,
            Countdown,
            Causeway.View(new(0.9f, 0.9f, -9.2f), new(0.3f, 4f, 14f), 42f),
            Causeway.View(new(0.7f, 0.9f, -3.6f), new(0.3f, 4.6f, 18f), 42f));
        play.Caption(Procession + 0.9f, Countdown - 0.3f, "Story/Finale/Gift");
    }

    private static void CountDown(Screenplay play, Campus campus)
    {
        var pad = new Locale(Pad);
        var vapour = EffectArt.Vapour().At(pad.At(-1.8f, 23f, -0.8f));
        play.Add(vapour);
        play.Shot(
            Countdown,
            LiftOff - 0.8f,
            pad.View(new(-10f, 4f, -30f), new(2f, 8f, 0f)),
            pad.View(new(-9f, 17f, -30f), new(2.5f, 30f, 0f)),
            Curve.EaseInOut);
        play.Timeline
            .Turn(campus.GantryArms.Transform, Countdown + 2.6f, LiftOff - 0.6f, Vector3.Zero, new Vector3(0f, 80f, 0f))
            .At(LiftOff - 1f, vapour.Require<ParticleSystem>().Stop);
        // Counted back from LiftOff so that the ticks follow it if it moves: they fall half a bar
        // apart, about 1.58, 3.16 and 4.74 s before it.
        for (var beat = 1; beat <= 3; beat++)
        {
            play.Sound(LiftOff - beat * Bar / 2f, Sounds.Tick);
        }
    }

    private static void Launch(Screenplay play, Campus campus, Blocking her)
    {
        // The gantry arms in CountDown finish turning at this same moment, so change both
        // together, or the engine lights while they still swing.
        const float ignition = LiftOff - 0.6f;
        var plume = EffectArt.RocketFlame();
        var flame = plume.Require<Flame>();
        flame.Width *= 1.4f;
        var glare = new Light { Type = LightType.Point, Range = 130f, Intensity = 0.06f };
        var dazzle = new Glow { Size = 0.9f };
        var flicker = new CutsceneLightController { lightsToFlicker = [glare], flickerIntensity = new(0.055f, 0.07f) };
        var blaze = new SceneObject("Blaze", glare, flicker, dazzle).At(0f, -0.56f, -0.15f);
        var cloud = EffectArt.GroundCloud().At(Pad + new Vector3(0f, 3f, -4f));
        campus.Rocket.With(plume, blaze);
        campus.Rockets[State.RocketType].Require<MeshRenderer>().CastsShadows = false;
        play.Add(cloud);

        play.Timeline
            .Show(blaze, Countdown, Aiming)
            .Show(campus.Rocket, 0f, Aiming)
            .Track(Curve.Through((ignition, 0f), (LiftOff, 0.45f), (LiftOff + 2.5f, 1.3f)), Burn)
            .Always(time => campus.Rocket.Transform.Position = RocketAt(time))
            .At(ignition + 0.1f, cloud.Require<ParticleSystem>().Play);
        play.Sound(ignition, Sounds.Launch);
        play.Drone(Sounds.RocketEngine, (ignition, 0f), (LiftOff + 1f, 0.9f), (Aiming + 1.5f, 0f));

        her.Appears(Countdown, Crowd, Vector3.Zero)
            .Does(Countdown, Gesture.None)
            .Looks(LiftOff + 1f, up: 30f)
            .Does(LiftOff + 2.4f, Gesture.Wave);
        // The share t, from 0 to 1, is turned back into seconds of the play, because Following and
        // RocketAt work from those.
        play.Shot(LiftOff - 0.8f, Aiming, t => Following(float.Lerp(LiftOff - 0.8f, Aiming, t)));

        // The throttle climbs to 1.3, so the light is clamped while the glow keeps growing: at
        // 0.45 the glow's alpha is about 0.40 and the light's factor 4.0, at 1.3 they are 0.68 and
        // 6. The square roots brighten both early.
        void Burn(float throttle)
        {
            flame.Throttle = throttle;
            dazzle.Color = Finish.Lamplight.WithAlpha(0.6f * MathF.Sqrt(throttle));
            glare.Color = Color.Hex(0xFFA660) * (6f * MathF.Sqrt(Scalar.Clamp01(throttle)));
        }
    }

    private static Vector3 RocketAt(float time)
    {
        // Holding this at 0 keeps the rocket on the pad before LiftOff. Afterwards it climbs 1.1
        // t² + 0.2 t³, so after 2 s it is 6 units up and 0.8 along z. Only time decides the
        // result, so Following aims at the very position that the timeline sets.
        var flown = MathF.Max(time - LiftOff, 0f);
        return Campus.RocketOnPad + flown * flown * new Vector3(0f, 1.1f + 0.2f * flown, 0.1f * flown);
    }

    /// <summary>From among the crowd, tilting after the rocket and trembling with its noise.</summary>
    private static CameraPose Following(float time)
    {
        // The tilt runs from LiftOff + 0.8 s to Aiming and takes the rumble away as it grows, so
        // the shaking has died out by the cut.
        var tilt = Scalar.SmoothStep(Scalar.InverseLerp(LiftOff + 0.8f, Aiming, time));
        var rumble = Scalar.InverseLerp(LiftOff - 0.5f, LiftOff + 0.5f, time) * (1f - tilt);
        var tremor = Vector3.Sin(new Vector3(37f, 53f, 0f) * time) * 0.07f * rumble;
        var subject = Vector3.Lerp(Campus.RocketOnPad + Vector3.Down * 3f, RocketAt(time) + Vector3.Down * 8f, tilt);
        return new CameraPose(Crowd.At(0.2f, 1.7f, -10f), subject + tremor, 42f);
    }

    private static void Fire(Screenplay play, Campus campus, Blocking her)
    {
        var fire = new LaserFire();
        // Power starts to build 0.8 s before the laser stops turning, reaches 0.45 just before
        // Firing and then jumps to full within a quarter of a second.
        var charge = Curve.Through((Firing - 2f, 0f), (Firing - 0.1f, 0.45f), (Firing + 0.15f, 1f));
        campus.Laser.With(fire.Root);
        play.Timeline
            .At(Aiming, () => LaserSet.Light(campus))
            .Show(fire.Root, Aiming)
            .Turn(campus.Laser.Transform, Aiming, Firing - 1.2f, LaserSet.Stowed, LaserSet.Aimed)
            .Track(charge, power => fire.Power = power);
        play.Drone(Sounds.Laser, (Firing - 0.2f, 0f), (Firing + 0.2f, 0.6f), (End, 0f));

        her.Appears(Aiming, LaserSet.Terrace, LaserSet.Mark, facing: 30f)
            .Does(Aiming, Gesture.None)
            .Looks(Firing, up: 40f);
        play.Dip(Aiming, 0.4f);
        play.Shot(Aiming, End, LaserSet.Near, LaserSet.Far);
        play.Caption(Aiming + 0.4f, Firing - 0.2f, "Story/Finale/Engine");
        play.Caption(Firing + 0.5f, End - 1.4f, "Story/Finale/Light");
    }
}
