/*
 * Lets a number, vector, colour or texture be given directly as a material property: each
 * conversion packs its numbers into one Vector4 from X onwards, with zeros in the unused places,
 * and a texture travels with all-zero numbers.
 */
namespace Apsis.Platform;

/// <summary>A property of a material: up to four numbers, or a texture.</summary>
public readonly record struct MaterialValue(Vector4 Numbers, Texture? Texture = null)
{
    public static implicit operator MaterialValue(float value) => new(new Vector4(value, 0f, 0f, 0f));

    public static implicit operator MaterialValue(Vector2 value) => new(new Vector4(value, 0f, 0f));

    public static implicit operator MaterialValue(Vector3 value) => new(new Vector4(value, 0f));

    public static implicit operator MaterialValue(Vector4 value) => new(value);

    public static implicit operator MaterialValue(Color value) => new(value.ToVector4());

    public static implicit operator MaterialValue(Texture value) => new(Vector4.Zero, value);
}
