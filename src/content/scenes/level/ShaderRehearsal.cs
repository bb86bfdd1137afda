namespace Apsis.Content;

/// <summary>
/// A driver compiles a shader when something is first drawn with it, which can take several frames' time. This draws
/// nothing with every material in a scene's first frame, behind the curtain, so that no launch or scan has to wait.
/// </summary>
/// <param name="templates">Their materials are rehearsed along with those of all that is in the scene.</param>
internal sealed class ShaderRehearsal(IEnumerable<Template> templates) : Renderer(Material.Line())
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
