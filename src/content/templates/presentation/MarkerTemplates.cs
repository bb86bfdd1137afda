/*
 * Builds two kinds of marker around a body, line rings wrapped in a TargetRing and gauge arcs on a
 * world canvas, and besides them the two scanning beams. The public methods return inactive
 * objects or templates that make them, already wired to the component that drives them. Arcs and
 * beams share the looping sound set up in Hum.
 */
namespace Apsis.Content;

/// <summary>The rings, arcs and beams of a probe at work. Around a target, a unit is its diameter.</summary>
internal static class MarkerTemplates
{
    /// <summary>
    /// The scale gives rings in body radii, but a unit here is a diameter, hence the halving: 2,
    /// 3.5 and 5 become 1, 1.75 and 2.5.
    /// </summary>
    private const float InnerRadius = CraftScale.InnerRing / 2f;
    private const float MiddleRadius = CraftScale.MiddleRing / 2f;
    private const float OuterRadius = CraftScale.OuterRing / 2f;

    /// <summary>
    /// Shared by every ring from Zone, so a ring's colour belongs in its own gradient and not in
    /// this material.
    /// </summary>
    private static readonly Material RingLine = Material.Line();

    public static Template Target(GameStateManager game) => new(() =>
    {
        // Each part is built here with an object of its own, and those objects must then be added
        // below, or the target would drive rings that are not in its tree.
        var target = new Target
        {
            gameStateManager = game,
            innerRing = Zone(InnerRadius),
            middleRing = Zone(MiddleRadius),
            outerRing = Zone(OuterRadius),
            label = MultiplierTag().Require<Label>(),
            defaultAlpha = 0.3f,
            textOverlayEnabled = true,
        };
        return new SceneObject(
            "Target",
            target,
            target.innerRing.SceneObject,
            target.middleRing.SceneObject,
            target.outerRing.SceneObject,
            target.label.SceneObject).Inactive();
    });

    /// <summary>
    /// The ring component goes on the signal itself, which works only because the signal already
    /// carries a line renderer and a circle.
    /// </summary>
    public static Template Transmission(GameStateManager game, ResourceDictionary colors) => new(() =>
    {
        var signal = EffectArt.SignalRing();
        return signal.With(new AudioSource { Clip = Sounds.Transmission }.As(out var sound), new Transmission
        {
            gameStateManager = game,
            resourceDictionary = colors,
            targetRing = AddRing(signal),
            audioSource = sound,
            useMedalColor = true,
        }).Inactive();
    });

    /// <summary>
    /// A diameter of 2 × 2.5 + 0.34 = 5.34 puts the arc at radius 2.67, just outside the outer
    /// ring.
    /// </summary>
    public static SceneObject OrbitArc() => Arc(2f * OuterRadius + 0.34f, Sounds.OrbitTone, out var image)
        .With(new OrbitIndicator { image = image });

    /// <summary>
    /// At a radius of 0.71 the arc lies close around the body, whose surface is at 0.5. Its colour
    /// holds the accent up to 0.5, reaches gold at 0.85 and ends in red at 1.
    /// </summary>
    public static SceneObject LandingArc()
    {
        var arc = Arc(1.42f, Sounds.LandingTone, out var image);
        image.FillClockwise = false;
        return arc.With(new LandingIndicator
        {
            image = image,
            colors = new Gradient((0.5f, Theme.Accent), (0.85f, Theme.Gold), (1f, Color.Hex(0xFF5A48))),
        });
    }

    public static SceneObject ScanBeam() => EffectArt.ScanCone()
        .With(Hum(Sounds.ScanBeam), new BindableAudioSource().As(out var sound))
        .With(new TriangleBeam { audioSource = sound, color = Theme.Accent.WithAlpha(0.5f) }).Inactive();

    /// <summary>
    /// The assignment inside the initializer also sets the line's present gradient, so the beam
    /// starts out in its idle look.
    /// </summary>
    public static SceneObject TelescopeBeam() => EffectArt.TelescopeLine().Exposing(out LineRenderer line)
        .With(Hum(Sounds.TelescopeBeam), new BindableAudioSource().As(out var sound))
        .With(new LineBeam
        {
            lineRenderer = line,
            audioSource = sound,
            notScanning = line.Gradient = Gradient.Between(Theme.Muted.WithAlpha(0.7f), Theme.Muted.WithAlpha(0.1f)),
            scanning = Gradient.Solid(Theme.Accent),
        }).Inactive();

    private static AudioSource Hum(AudioClip clip) =>
        new() { Clip = clip, Loop = true, HoldsWhilePaused = true, Release = 0.2f };

    private static TargetRing Zone(float radius) => AddRing(new SceneObject(
        "Ring",
        new LineRenderer { Material = RingLine, PixelWidth = (1.5f, 1.5f), Gradient = Gradient.Solid(Theme.Accent) },
        new CircleLine { HorizontalRadius = radius, VerticalRadius = radius }));

    /// <summary>
    /// The object must already have both components that are required here, so Zone creates them
    /// first.
    /// </summary>
    private static TargetRing AddRing(SceneObject circle) => circle.Add(new TargetRing
    {
        lineRenderer = circle.Require<LineRenderer>(),
        circleDrawer = circle.Require<CircleLine>(),
        inferLineWidth = false,
    });

    /// <summary>
    /// The label has to be on the disc's own object, where Target looks for it.
    /// </summary>
    private static SceneObject MultiplierTag() => Disc(0.66f, Theme.Space).Named("Multiplier").With(
        new WorldCanvas(),
        new Label { FontSize = 0.28f, Weight = FontWeight.Medium, Color = Theme.Accent, Wrap = false },
        Ring(0.66f, Theme.Accent, 0.022f)).Inactive();

    /// <summary>
    /// The tone starts with the arc but at volume 0, so it can be faded in without being started.
    /// Callers get the gauge's image to hand to their indicator.
    /// </summary>
    private static SceneObject Arc(float diameter, AudioClip tone, out Image image)
    {
        var sound = Hum(tone);
        (sound.Volume, sound.PlayOnEnable) = (0f, true);
        return Element("Arc", new WorldCanvas(), sound, Gauge(diameter, Theme.Text, 0.06f).Exposing(out image))
            .FadingIn().Inactive();
    }
}
