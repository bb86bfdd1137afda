namespace Apsis.Content;

/// <summary>
/// A driver compiles a shader when something is first drawn with it, which can take several frames' time. This draws
/// with each in a level's first frame, unseen, so that no launch or scan has to wait for one.
/// </summary>
internal static class Rehearsal
{
    /// <summary>Over the curtain, since the painter skips whatever an opaque screenful would cover.</summary>
    private const int SortOrder = 101;

    /// <summary>The least that the painter still draws.</summary>
    private const float Faintest = 1f / 255f;

    /// <param name="templates">Their materials are rehearsed along with those of all that is in the scene.</param>
    public static SceneObject Of(IEnumerable<Template> templates) => ScreenCanvas(
        "Rehearsal",
        SortOrder,
        new Materials(templates),
        new CanvasGroup { Alpha = Faintest, BlocksRaycasts = false },
        Disc(200f, Color.White),
        Ring(200f, Color.White),
        Arc(0.25f),
        Arc(0.75f),
        Arc(0.5f),
        Element("Inset", new RawImage { Texture = Blank, CornerRadius = Image.Round }).Sized(200f));

    private static PixelTexture Blank { get; } = PixelTexture.Solid(Color.Black);

    private static SceneObject Arc(float share) =>
        Gauge(200f, Color.White, 4f).Set<Image>(image => image.FillAmount = share);

    private sealed class Materials(IEnumerable<Template> templates) : Renderer(Material.Line())
    {
        private static readonly Mesh NoArea = new([new Vertex(Vector3.Zero)], [0, 0, 0]);

        protected override void HandleStart() => SceneObject.Destroy();

        protected override void Draw(DrawList list)
        {
            var later = templates.SelectMany(
                template => template.Prototype.GetAllInChildren<Renderer>(includeInactive: true));
            foreach (var renderer in World.FindAll<Renderer>(includeInactive: true).Concat(later))
            {
                list.Add(new DrawCall(NoArea, renderer.Material, Matrix4x4.Identity));
            }
        }
    }
}
