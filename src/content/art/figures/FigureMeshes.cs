using System.Collections.Concurrent;

namespace Apsis.Content;

/// <summary>The parts of a figure that faces +z, each with its joint at the origin.</summary>
internal sealed record FigureMeshes(Mesh Body, Mesh Head, Mesh Arm)
{
    public const float ThighLength = 0.34f;
    public const float ShinLength = 0.4f;
    public const float ArmLength = 0.52f;

    private const int Sides = 12;
    private const int LimbSides = 10;
    private const float HeadRadius = 0.18f;

    private static readonly Paint Trousers = Paint.Hex(0x3E4566);
    private static readonly Paint Ink = Paint.Hex(0x231C2B);
    private static readonly Color Blush = Color.Hex(0xF0706A);
    private static readonly ConcurrentDictionary<Outfit, FigureMeshes> Tailored = [];

    public static Mesh Thigh { get; } =
        MeshKit.Build(kit => kit.Lathe(Trousers, LimbSides, (0.066f, -ThighLength), (0.08f, 0f)));

    public static Mesh Shin { get; } = MeshKit.Build(kit =>
    {
        kit.Sphere(Trousers, 0.068f, LimbSides);
        kit.Lathe(Trousers, LimbSides, (0.05f, 0.05f - ShinLength), (0.066f, 0f));
        kit.At(0f, -ShinLength, 0.04f).Scaled(0.068f, 0.09f, 0.13f).Dome(Ink, 1f, Sides);
    });

    public static FigureMeshes Of(Outfit outfit) => Tailored.GetOrAdd(outfit, static outfit => new FigureMeshes(
        MeshKit.Build(kit => AddBody(kit, outfit)),
        MeshKit.Build(kit => AddHead(kit.At(0f, HeadRadius * 0.9f), outfit)),
        MeshKit.Build(kit => AddArm(kit, outfit))));

    /// <summary>A hat whose lower edge rests on the kit.</summary>
    public static void AddHat(MeshKit kit, Outfit outfit)
    {
        var paint = Radiant(outfit.HatColor);
        switch (outfit.Hat)
        {
            case Headgear.Brimmed:
                kit.Lathe(paint, 16, (0f, 0f), (0.3f, 0f), (0.3f, 0.02f), (0.18f, 0.03f));
                kit.Lathe(Ink, 16, (0.18f, 0.03f), (0.175f, 0.075f));
                kit.Lathe(paint, 16, (0.175f, 0.075f), (0.155f, 0.18f), (0f, 0.195f));
                break;
            case Headgear.Helmet:
                kit.Scaled(1f, 0.85f, 1f).Dome(paint, 0.2f, Sides);
                kit.At(0f, 0f, 0.04f).Cylinder(paint, 0.215f, -0.01f, 0.01f, Sides);
                break;
            case Headgear.Bobble:
                kit.Dome(paint, 0.195f, Sides);
                kit.At(0f, 0.23f).Sphere(Color.White, 0.06f, sides: 8);
                break;
        }
    }

    private static void AddBody(MeshKit kit, Outfit outfit)
    {
        kit.Scaled(1f, 1f, 0.8f).Lathe(
            Radiant(outfit.Coat), Sides, (0.26f, -0.1f), (0.215f, 0.18f), (0.19f, 0.45f), (0.14f, 0.54f), (0f, 0.58f));
        kit.Scaled(1f, 1f, 0.8f).Lathe(Trousers, Sides, (0f, -0.1f), (0.26f, -0.1f));
        if (outfit.Scarf is { } wool)
        {
            var scarf = Radiant(wool);
            kit.Lathe(scarf, Sides, (0.11f, 0.49f), (0.155f, 0.54f), (0.14f, 0.6f), (0f, 0.62f));
            kit.At(0.06f, 0.39f, -0.175f).Turned(10f, 0f, 8f).Box(scarf, 0.09f, 0.32f, 0.03f);
        }
    }

    private static void AddArm(MeshKit kit, Outfit outfit)
    {
        const float cuff = 0.06f - ArmLength;
        kit.Lathe(
            Radiant(outfit.Coat), LimbSides, (0f, cuff), (0.058f, cuff), (0.068f, 0f), (0.048f, 0.046f), (0f, 0.065f));
        kit.At(0f, 0.02f - ArmLength).Sphere(Radiant(outfit.Skin), 0.052f, sides: 8);
    }

    private static void AddHead(MeshKit kit, Outfit outfit)
    {
        var skin = Radiant(outfit.Skin);
        kit.Sphere(skin, HeadRadius, Sides + 4);
        kit.At(0f, -0.025f, HeadRadius - 0.005f).Sphere(skin, 0.024f, sides: 6);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Feature(kit, Ink, right: side * 22f, up: 3f, width: 0.015f, height: 0.021f);
            Feature(kit, Radiant(Color.Lerp(outfit.Skin, Blush, 0.45f)), side * 36f, up: -14f, 0.03f, 0.022f);
        }

        Feature(kit, Color.Lerp(Ink.Color, Blush, 0.4f), right: 0f, up: -25f, width: 0.02f, height: 0.007f);
        AddHair(kit, outfit);
        AddHat(kit.Turned(-10f, 0f, 0f).At(0f, 0.085f), outfit);
    }

    private static void AddHair(MeshKit kit, Outfit outfit)
    {
        var hair = Radiant(outfit.Hair);
        kit.Turned(-27f, 0f, 0f).Dome(hair, HeadRadius + 0.012f, Sides + 4);
        kit.Turned(-78f, 0f, 0f).Dome(hair, HeadRadius + 0.016f, Sides + 4);
        if (outfit.HasBun)
        {
            kit.At(0f, outfit.Hat == Headgear.None ? 0.15f : -0.04f, -0.18f).Sphere(hair, 0.085f, sides: 10);
        }

        if (outfit.HasBeard)
        {
            kit.At(0f, -0.085f, 0.035f).Scaled(1f, 1f, 0.85f).Turned(-12f, 0f, 0f)
                .Lathe(hair, Sides, (0f, -0.23f), (0.08f, -0.18f), (0.14f, -0.1f), (0.165f, -0.03f), (0f, 0f));
            kit.At(-0.04f, -0.062f, 0.168f).Turned(0f, 0f, 20f).Scaled(2f, 1f, 1f).Sphere(hair, 0.024f, sides: 8);
            kit.At(0.04f, -0.062f, 0.168f).Turned(0f, 0f, -20f).Scaled(2f, 1f, 1f).Sphere(hair, 0.024f, sides: 8);
        }
    }

    /// <summary>An oval that lies on the face, so many degrees from its middle.</summary>
    private static void Feature(MeshKit head, Paint paint, float right, float up, float width, float height) =>
        head.Turned(90f - up, right, 0f).At(0f, HeadRadius - 0.002f).Scaled(width, 0.005f, height)
            .Lathe(paint, 10, (1f, 0f), (0f, 1f));

    /// <summary>People glow a little, which keeps their colours true at night.</summary>
    private static Paint Radiant(Color color) => new(color, Glow: 0.14f);
}
