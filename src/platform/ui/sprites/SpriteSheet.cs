/*
 * Indexes sprites by name at construction, where two of the same name throw an ArgumentException.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Platform;

/// <summary>The sprites that a label's sprite tags can name.</summary>
public sealed class SpriteSheet(params IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public IEnumerable<Sprite> Sprites => byName.Values;

    /// <summary>
    /// Looks up a slice of text without allocating a string; case matters.
    /// </summary>
    public bool TryGet(ReadOnlySpan<char> name, [NotNullWhen(true)] out Sprite? sprite) =>
        byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite);
}
