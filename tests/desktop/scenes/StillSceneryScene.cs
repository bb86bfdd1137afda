namespace Apsis.Desktop.Tests;

/// <summary>
/// A glowing white slope of many triangles, under its gently rising top edge a black view, as the hub's hills lie
/// under its sky. Once it has stood still for a few frames, the screen is photographed, then again after each of: a
/// turn of the camera by an eighth of a pixel, a lift of the slope, a new colour for it, and a turn of the camera by
/// several pixels. Each photograph is taken at once, before the window draws the change, into a file named for it;
/// then it quits.
/// </summary>
internal static class StillSceneryScene
{
    /// <summary>Degrees: the slope's edge crosses the rows of pixels, so that any real move changes some of them.</summary>
    private const float Slope = 4f;

    public static void Start()
    {
        var camera = new Camera { Background = Color.Black, NearClip = 0.1f };
        SceneObject.Create("Camera", camera).At(0f, 0f, -10f);
        var mesh = new Mesh();
        mesh.AddGrid(80, 40, uv => new Vertex(
            new Vector3(uv.X - 0.5f, uv.Y - 0.5f, 0f), -Vector3.UnitZ, uv, Color.White, Extra: new Vector2(1f, 0f)));
        var material = Material.Lit(Color.White);
        var slope = SceneObject.Create("Slope", new MeshRenderer(mesh, material));
        slope.Transform.LocalScale = new Vector3(40f, 10f, 1f);
        slope.Transform.Rotation = Quaternion.Euler(0f, 0f, Slope);
        slope.Transform.Position = Quaternion.Euler(0f, 0f, Slope) * new Vector3(0f, -5f, 0f);
        camera.Run(Photograph(camera, slope.Transform, material));
    }

    private static IEnumerator<Wait> Photograph(Camera camera, Transform slope, Material material)
    {
        for (var i = 0; i < 5; i++)
        {
            yield return Wait.NextFrame;
        }

        Shot("still");
        var pixel = float.RadiansToDegrees(2f * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f)) / Screen.Height);
        camera.Transform.Rotation = Quaternion.Euler(pixel / 8f, 0f, 0f);
        Shot("swayed");

        yield return Wait.NextFrame;
        slope.Position += new Vector3(0f, 0.5f, 0f);
        Shot("lifted");

        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        material.Color = Color.Hex(0xFF2020);
        Shot("recoloured");

        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        camera.Transform.Rotation = Quaternion.Euler(pixel * 12f, 0f, 0f);
        Shot("turned");
        Application.Quit();
    }

    /// <summary>The screen as it would be shown now, as a player's shot of it would be.</summary>
    private static void Shot(string name) => ScreenCapture.Save(Path.Combine(Application.DataFolder, $"{name}.png"));
}
