namespace Apsis.Platform;

/// <summary>Names the two files, <c>Vertex.vert</c> and <c>Fragment.frag</c>, that the host compiles.</summary>
public sealed record Shader(string Vertex, string Fragment)
{
    /// <summary>Vertex colours under the scene's lights.</summary>
    public static Shader Lit { get; } = Surface("lit");

    /// <summary>Vertex colours times "BaseTexture".</summary>
    public static Shader Unlit { get; } = Surface("unlit");

    /// <summary>Lines and trails. Property: "Softness" (0 crisp, 1 a glow).</summary>
    public static Shader Line { get; } = new("line", "line");

    /// <summary>Round sprites. Property: "Hardness" (0 a glow, 1 a disc).</summary>
    public static Shader Particle { get; } = new("particle", "particle");

    /// <summary>A fragment shader for an ordinary mesh.</summary>
    public static Shader Surface(string fragment) => new("mesh", fragment);

    /// <summary>A fragment shader for a celestial body, which stays round wherever it is in the view.</summary>
    public static Shader Globe(string fragment) => new("globe", fragment);

    /// <summary>A fragment shader for a <see cref="Backdrop"/>.</summary>
    public static Shader Sky(string fragment) => new("sky", fragment);

    /// <summary>A fragment shader that paints a <see cref="BakedTexture"/>.</summary>
    public static Shader Bake(string fragment) => new("bake", fragment);
}
