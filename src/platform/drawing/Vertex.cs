namespace Apsis.Platform;

/// <summary>A corner of a mesh, laid out as the shaders read it.</summary>
/// <param name="Extra">Two values of the shader's choosing; <see cref="Shader.Lit"/> reads glow and gloss.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, Vector2 Extra = default)
{
    public Vertex(Vector3 position, Vector3 normal = default, Vector2 uv = default)
        : this(position, normal, uv, Color.White)
    {
    }
}
