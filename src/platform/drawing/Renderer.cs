namespace Apsis.Platform;

/// <summary>A component that cameras can see while it is enabled.</summary>
public abstract class Renderer(Material material) : Component
{
    private static readonly List<Renderer> active = [];

    private Material? ownMaterial;

    static Renderer() => Statics.OnReset(active.Clear);

    /// <summary>May be shared with other renderers: make changes through <see cref="OwnMaterial"/>.</summary>
    public Material Material { get; set; } = material;

    /// <summary>The material, after replacing it once by a copy that no other renderer uses.</summary>
    public Material OwnMaterial => Material == ownMaterial ? Material : Material = ownMaterial = Material.Clone();

    internal static List<Renderer> Active => active;

    /// <summary>Adds whatever the list's camera should draw.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void HandleEnable() => active.Add(this);

    protected override void HandleDisable() => active.Remove(this);
}
