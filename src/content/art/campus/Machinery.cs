/*
 * Builds the campus's dish, gantry arms and laser as scene objects. The static fields build their
 * meshes once from the Add methods, so repeated calls share geometry. An Add method models its
 * machine about the pivot it moves on, and the matching public method sets that pivot on the
 * campus plan. LaserFire relies on the barrel pointing along +z and ending at BarrelLength.
 */
using static Apsis.Content.Finish;

namespace Apsis.Content;

/// <summary>The parts of the campus that move. None casts a shadow, so the shadows need drawing only once.</summary>
internal static class Machinery
{
    /// <summary>From the laser's pivot to its muzzle.</summary>
    public const float BarrelLength = 5.6f;

    private static readonly Mesh DishMesh = MeshKit.Build(AddDish);
    private static readonly Mesh ArmsMesh = MeshKit.Build(AddArms);
    private static readonly Mesh LaserMesh = MeshKit.Build(AddLaser);

    /// <summary>The great dish, slowly searching the sky.</summary>
    public static SceneObject Dish() => new SceneObject(
        "Dish",
        Part("Bowl", DishMesh).With(new Sway { degrees = new Vector3(5f, 16f, 0f), period = 46f }))
        .At(CampusPlan.Observatory + new Vector3(0f, 8.9f, 0f)).Turned(0f, 72f, 0f);

    /// <summary>The gantry's arms, hinged about y.</summary>
    public static SceneObject Arms() =>
        Part("Arms", ArmsMesh).At(CampusPlan.Pad + new Vector3(7.7f, CampusPlan.PadHeight, 0f));

    /// <summary>The laser in its dome, aiming along +z.</summary>
    public static SceneObject Laser() =>
        Part("Laser", LaserMesh).At(CampusPlan.LaserDome + new Vector3(0f, 4.5f, 0f)).Turned(-42f, 120f, 0f);

    /// <summary>
    /// Shared starts with a power reach of Everywhere, so the glowing muzzle does not follow the
    /// power reach of another diorama's materials.
    /// </summary>
    private static SceneObject Part(string name, Mesh mesh) =>
        new(name, new MeshRenderer(mesh, DioramaMaterials.Shared.Solid) { CastsShadows = false });

    private static void AddDish(MeshKit kit)
    {
        const float radius = 7.4f;
        // Tilting comes before the shift, so the 1.5 runs along the dish's own axis, and the rim,
        // feed and struts inherit the tilt.
        var bowl = kit.Turned(-42f, 0f, 0f).At(0f, 1.5f);
        var focus = new Vector3(0f, 6.2f, 0f);
        kit.Sphere(Slate, 1.4f, sides: 10);
        bowl.Dish(Plaster, Concrete, radius, 2.4f);
        bowl.Lathe(Coral, (radius, 2.15f), (radius + 0.2f, 2.45f), (radius - 0.25f, 2.42f));
        bowl.At(focus).Faceted(Coral, 6, (0f, -0.7f), (0.5f, -0.3f), (0.5f, 0.3f), (0f, 0.4f));
        foreach (var side in bowl.Around(3))
        {
            side.Girder(Slate, 0.11f, new(0f, 1.5f, radius * 0.78f), focus);
        }
    }

    private static void AddArms(MeshKit kit)
    {
        foreach (var height in (ReadOnlySpan<float>)[20f, 24f])
        {
            // The hinge is at x = 0, so a box 5.6 long centred on -2.8 reaches from there to -5.6.
            kit.At(-2.8f, height).Box(Coral, 5.6f, 0.45f, 1.2f);
            kit.Girder(Coral, 0.13f, new(0f, height - 2f, 0f), new(-4f, height, 0f));
        }

        kit.At(-4.4f, 24.2f).Block(Plaster, 1.8f, 1.9f, 1.6f);
    }

    private static void AddLaser(MeshKit kit)
    {
        var barrel = kit.Turned(90f, 0f, 0f);
        kit.Turned(0f, 0f, 90f).Sphere(Plaster, 3.5f, sides: 20);
        kit.Turned(0f, 0f, 90f).Lathe(Slate, 20, (3.35f, -1.1f), (3.6f, -1.1f), (3.6f, 1.1f), (3.35f, 1.1f));
        barrel.Lathe(Slate, 16, (1.5f, 3f), (1.5f, 3.7f), (1f, 3.8f), (1f, BarrelLength - 0.5f));
        // The collar starts at 5.0 while the slate tube runs on to 5.1, so no gap shows between
        // them.
        barrel.Lathe(Mint, 16, (1f, BarrelLength - 0.6f), (1.2f, BarrelLength - 0.5f), (1.2f, BarrelLength));
        barrel.Lathe(Display, 16, (1.2f, BarrelLength), (0f, BarrelLength));
    }
}
