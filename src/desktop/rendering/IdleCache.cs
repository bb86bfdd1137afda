using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>
/// Holds the graphics card's copies of things and frees those that have not been drawn for a while, so that the game
/// never has to dispose of a mesh or a texture.
/// </summary>
internal sealed class IdleCache<TKey, TValue>(Func<TKey, TValue> create, int idleFrames = 60)
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, bool WasUsed)> entries = [];
    private int frames;

    public TValue this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var exists);
            entry = (exists ? entry.Value : create(key), true);
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        if (++frames % idleFrames != 0)
        {
            return;
        }

        foreach (var (key, entry) in entries)
        {
            if (entry.WasUsed)
            {
                CollectionsMarshal.GetValueRefOrNullRef(entries, key).WasUsed = false;
            }
            else
            {
                entry.Value.Dispose();
                entries.Remove(key);
            }
        }
    }
}
