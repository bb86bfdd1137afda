/*
 * Start builds the scene once, and callbacks do the rest. The inset texture is made first because
 * two things share it: the inset camera draws into it and the interface shows it. After that,
 * Driver moves the orbiter and watches for F12 in each frame, the button plays the tone, and the
 * text input prints what was entered.
 */
using Apsis.Content;
using static Apsis.Content.Kit;

namespace Apsis.Desktop.Tests;

/// <summary>
/// One of everything that the platform shows, each in a colour of its own: a red sphere lit from the left, a blue
/// trail, green particles, yellow rich text, and a magenta cube that only a second camera sees. F12 saves a picture.
/// </summary>
internal static class ShowcaseScene
{
    public const int ToneHertz = 440;

    private const int HiddenLayer = 5;

    public static void Start()
    {
        var inset = new RenderTexture(128, 128);
        GameTexts.Install();
        // The complement clears the hidden layer's bit and leaves the others set, so this camera
        // skips the cube, which is put on that layer below.
        SceneObject.Create("Camera", new Camera { CullingMask = ~LayerMask.Of(HiddenLayer) }).At(0f, 0f, -6f);
        SceneObject.Create("Inset camera", new Camera { TargetTexture = inset }).At(3f, 0f, -3f);
        SceneObject.Create("Sun", new Light(), new Ambience()).Turned(0f, 75f, 0f);
        SceneObject.Create("Sphere", new MeshRenderer(Primitives.Sphere, Material.Lit(Color.Hex(0xFF2020)))).Scaled(2f);
        SceneObject.Create("Cube", new MeshRenderer(Primitives.Cube, Material.Unlit(Color.Hex(0xFF00FF))))
            .At(3f, 0.8f).OnLayer(HiddenLayer);
        SceneObject.Create("Orbiter", new Driver(), new TrailRenderer
        {
            Width = 0.03f,
            MinVertexDistance = 0.04f,
            Lifetime = 2.5f,
            Gradient = Gradient.Solid(Color.Hex(0x2060FF)),
        });
        // At 40 particles a second, each living 1.5 seconds, about 60 are in view once the
        // fountain is steady.
        new SceneObject("Fountain", new ParticleSystem
        {
            Prewarm = true,
            RateOverTime = 40f,
            StartLifetime = 1.5f,
            StartSpeed = 0.8f,
            StartSize = 0.25f,
            StartColor = Color.Hex(0x00FF00),
            Shape = EmitterShapes.Circle(0.1f),
        }).At(-4f, 0f).Spawn();
        SceneObject.Create("Devices", new DeviceReporter());
        Interface(inset).Spawn();
    }

    private static SceneObject Interface(Texture inset)
    {
        // Tone is passed as a method, not called here, so the clip decides when the samples are
        // made.
        var speaker = new AudioSource { Clip = new AudioClip("Tone", 1f, Tone) };
        return ScreenCanvas(
            "Interface",
            0,
            speaker,
            Paragraph().Saying("Plain, <b>bold</b>, <i>italic</i> and <size=200%><color=#FFFF00>yellow</color></size>")
                .Anchored(Anchor.UpperCenter, 0f, 60f),
            Element("Inset", new RawImage { Texture = inset }).Sized(270f).Anchored(Anchor.UpperRight, 0f, 0f),
            Button("Common/Continue", speaker.Play).Sized(400f, 80f).Anchored(Anchor.LowerLeft, 40f, 40f),
            TextInput(text => Console.WriteLine($"entered {text}"))
                .Sized(400f, 80f).Anchored(Anchor.LowerRight, 40f, 40f));
    }

    private static AudioSamples Tone()
    {
        const int rate = 48000;
        // One second of a single channel. The peak of 8000 is about a quarter of what a short can
        // hold, and 440 whole waves fit, so the end meets the start without a jump.
        var samples = Enumerable.Range(0, rate).Select(i => (short)(8000 * Math.Sin(Math.Tau * ToneHertz * i / rate)));
        return new AudioSamples([.. samples], 1, rate);
    }

    private sealed class Driver : Component
    {
        protected override void HandleFrame()
        {
            // The place comes from the clock and not from the last position, so uneven frames add
            // no drift. At 2 radians a second a turn takes about 3.1 seconds, and a trail of 2.5
            // seconds covers some four fifths of the circle.
            var (sin, cos) = MathF.SinCos((float)Time.Now * 2f);
            Transform.Position = new Vector3(cos, sin, 0f) * 2f;
            if (Input.WasPressed(Key.F12))
            {
                // The name is fixed, so each press writes to the same path. The line is printed
                // only after Save has returned.
                ScreenCapture.Save(Path.Combine(Application.DataFolder, "capture.png"), magnification: 2);
                Console.WriteLine("captured");
            }
        }
    }
}
