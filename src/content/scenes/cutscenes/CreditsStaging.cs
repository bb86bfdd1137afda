/*
 * Builds one Screenplay that Write hands in turn to Celebrate, for the campus up to Departure, and
 * to Voyage, for space from Departure to End. Both add their scenery to it and schedule shots,
 * cues and sounds on its timeline; Voyage calls Pass once for each planet. Write then lays the
 * billing cards over the planet passes. The time constants are in seconds, must stay in ascending
 * order, and are shared by shots, cards and sounds, so moving one moves whatever hangs on it.
 */
namespace Apsis.Content;

/// <summary>The probe rides the beam out past the planets with the lantern lit, while the credits are given.</summary>
internal static class CreditsStaging
{
    private const float Departure = 9f;
    private const float Jupiter = 16.5f;

    /// <summary>The music swells here.</summary>
    private const float Saturn = 24f;

    private const float Farewell = 33f;
    private const float End = 44f;

    private static readonly TextStyle NameStyle = new(44f, FontWeight.Light, Theme.Text, Tracking: 0.04f);

    /// <summary>Lingers on the lantern, and then falls behind ever faster.</summary>
    private static readonly Curve Receding =
        new(new(0f, 0f), new(0.3f, 0.003f, 0.02f, 0.02f), new(0.55f, 0.05f, 0.45f, 0.45f), new(1f, 1f, 4f));

    public static Screenplay Write()
    {
        var play = new Screenplay(End, Music.Credits);
        Celebrate(play);
        Voyage(play);

        // Cards come in shortly after a cut and leave 0.4 s before the next, so none straddles a
        // change of shot: this one runs from 9.7 to 16.1 s.
        play.Card(Departure + 0.7f, Jupiter - 0.4f, Billing(
            Picture(Brand.Wordmark, 110f), Gap(Theme.Gap), Role("Story/Credits/Built"), Name("C#  ·  .NET")));
        play.Card(Jupiter + 0.5f, Saturn - 0.4f, Billing(
            Role("Story/Credits/Devices"), Name("SDL3  ·  SDL3-CS"), Gap(Theme.Gap),
            Role("Story/Credits/Graphics"), Name("Silk.NET  ·  SkiaSharp")));
        play.Card(Saturn + 0.5f, Farewell - 0.4f, Billing(
            Role("Story/Credits/Typeface"), Name("Inter"), Gap(Theme.Gap),
            Role("Story/Credits/Tools"), Name("System.CommandLine  ·  xUnit"), Name("CsCheck  ·  BenchmarkDotNet")));
        // Starts at 37.5 s, half a second after the beam has faded out in Voyage.
        play.Caption(Farewell + 4.5f, End - 1.2f, "Story/Credits/Thanks");
        return play;
    }

    private static void Celebrate(Screenplay play)
    {
        var campus = new Campus(State.RocketType, Evening.Night with { Moon = (-24f, 24f) }, Season.Summer);
        var director = new Figure(Outfit.Director);
        campus.Rocket.Inactive();
        LaserSet.Light(campus);
        campus.Laser.With(new LaserFire { Power = 1f }.Root).Turned(Quaternion.Euler(LaserSet.Aimed));
        campus.Root.With(director.Root);
        new Blocking(director, LaserSet.Terrace, LaserSet.Mark, heading: 35f)
            .Looks(0f, up: 40f).Does(2.2f, Gesture.Wave);

        // Huddle.Places needs a place for each of the crew. Headings and cheers are staggered so
        // that the figures do not move as one: the third faces 190 degrees and cheers at 0.34 s.
        for (var i = 0; i < Outfit.Crew.Count; i++)
        {
            var crew = new Figure(Outfit.Crew[i]);
            campus.Root.With(crew.Root);
            new Blocking(crew, LaserSet.Terrace, LaserSet.Mark + Huddle.Places[i], heading: 120f + 35f * i)
                .Looks(0f, up: 20f).Does(i * 0.17f, Gesture.Cheer);
        }

        play.Add(campus.Root);
        play.Timeline.Show(campus.Root, 0f, Departure);
        var muzzle = campus.Laser.Transform;
        var crowd = LaserSet.Terrace.View(new(-4.5f, 1.2f, -19f), new(-1f, 3.9f, 0f), 46f);
        // Keeps the crowd's eye point and changes only the target, so the camera tilts up without
        // travelling. The muzzle's direction is read here, once, so the laser must already have
        // been turned. The curve has covered only 0.008 of the way at 0.45 of the shot, which
        // holds on the crowd for about 4 s.
        var upTheBeam = crowd with { LookAt = muzzle.Position + muzzle.Forward * 60f };
        play.Shot(0f, Departure, crowd, upTheBeam, Curve.Through((0f, 0f), (0.45f, 0.008f), (1f, 1f)));
        play.Caption(1.2f, 5.6f, "Story/Credits/Away");
        play.Dip(Departure, 0.7f);
    }

    /// <summary>The probe stays at the origin, heading along +z, and each planet is hung behind its own shot.</summary>
    private static void Voyage(Screenplay play)
    {
        var beam = EffectArt.PowerBeam(length: 400f, width: 0.8f);
        var strike = new Glow { Color = EffectArt.BeamLight, Size = 0.9f };
        var lantern = new Lantern();
        var spark = new Glow { Color = Finish.Lamplight, Size = 0.1f, MinPixelSize = 56f };
        var sun = new Light { Type = LightType.Directional, Color = Color.Hex(0xFFF6E8), Intensity = 1.1f };
        // Strike and Beam are siblings of Craft and not its children, so the sway rocks the probe,
        // sail and lantern while the beam stays steady. The whole is built inactive, for the
        // timeline to show at Departure.
        var space = new SceneObject(
            "Space",
            SkyArt.Build(),
            new SceneObject("Sunlight", sun).Turned(24f, -72f, 0f),
            new SceneObject(
                "Craft",
                new Sway { degrees = new Vector3(0.6f, 0.6f, 7f), period = 9f },
                CraftArt.Probe(Probe.Type.Probe),
                new MeshRenderer(LightSail.Mesh),
                lantern.Root.With(new SceneObject("Spark", spark).At(0f, -0.23f, 0f)).At(LightSail.Hook)),
            new SceneObject("Strike", strike).At(LightSail.Hub + Vector3.Back * 0.45f),
            new SceneObject("Beam", beam).At(LightSail.Hub).Turned(0f, 180f, 0f)).Inactive();
        play.Add(space);
        play.Timeline.Show(space, Departure);

        // Each pass starts at the constant where the last one ended, so one planet gives way to
        // the next without a gap.
        Pass(play, space, BodyType.Earth, Departure, Jupiter, new(5f, 1.8f, 10f), new(0f, 0f, -170f), size: 34f);
        Pass(play, space, BodyType.Jupiter, Jupiter, Saturn, new(10f, 2.4f, 6f), new(-170f, -4f, -26f), size: 70f);
        Pass(play, space, BodyType.Saturn, Saturn, Farewell, new(10.5f, 4f, 5f), new(-150f, -27f, -27f), size: 27f);

        var close = new CameraPose(new(3.2f, -0.6f, 3.4f), LightSail.Hook + new Vector3(0f, 0.1f, -0.3f), 34f);
        // The eye backs straight away from the origin to 150 times its distance, still aimed at
        // the lantern. Blended by Receding, it is only about 1.4 times as far at 0.3 of the shot
        // and 8.5 times at 0.55; most of the distance falls in the last seconds.
        var gone = close with { Position = close.Position * 150f };
        play.Shot(Farewell, End, close, gone, Receding);
        play.Dip(Farewell, 0.35f);
        // Power serves as the alpha of both beam and strike, from full at 34.5 s to nothing at 37
        // s, which leaves the lantern as the craft's own light.
        play.Timeline.Tween(Farewell + 1.5f, Farewell + 4f, 1f, 0f, power =>
        {
            beam.Material.Color = EffectArt.BeamLight.WithAlpha(power);
            strike.Color = strike.Color.WithAlpha(power);
        });
        // Belongs to the campus scene, though it is set up here: it peaks one second in and is
        // silent by Departure.
        play.Drone(Sounds.Laser, (0f, 0f), (1f, 0.4f), (Departure, 0f));
    }

    /// <summary>A shot with the probe on the right and a planet sliding by beyond it.</summary>
    private static void Pass(
        Screenplay play, SceneObject space, BodyType type, float start, float end, Vector3 eye, Vector3 at, float size)
    {
        var planet = BodyArt.Build(type).With(new AutoRotate { relativeTo = Space.Self }).At(at).Scaled(size);
        space.With(planet.Inactive());
        // The planet slides 14 units towards -z during the shot, which reads as the probe moving
        // ahead along +z while it stays at the origin.
        play.Timeline.Show(planet, start, end)
            .Move(planet.Transform, start, end, at, at + Vector3.Back * 14f, Curve.Linear);

        // A level offset at right angles to the line of sight, towards the camera's left, so
        // aiming at it puts the probe on the right. For the eye (5, 1.8, 10) it is about (1.52, 0,
        // -0.76). An eye straight above the origin would give no direction to normalize.
        var aside = Vector3.Cross(Vector3.Up, eye).Normalized * 1.7f;
        var pose = new CameraPose(eye, aside, 34f);
        play.Shot(start, end, pose, pose with { Position = eye * 0.9f + Vector3.Up * 0.3f });
        // The first pass begins at Departure, where Celebrate has already placed a longer dip.
        if (start > Departure)
        {
            play.Dip(start, 0.35f);
        }
    }

    /// <summary>
    /// Sits at the lower left, since Pass frames the probe on the right.
    /// </summary>
    private static SceneObject Billing(params ReadOnlySpan<Entity?> lines) =>
        Column(lines).Aligned(Anchor.MiddleLeft).Spaced(Theme.SmallGap).Anchored(Anchor.LowerLeft, 150f, 130f);

    private static SceneObject Role(string term) => Label(Theme.Action, term).Colored(Theme.Accent);

    /// <summary>
    /// Without a term the label gets no LocalizedText, so the name stays as written whatever the
    /// language.
    /// </summary>
    private static SceneObject Name(string name) => Label(NameStyle).Saying(name);
}
