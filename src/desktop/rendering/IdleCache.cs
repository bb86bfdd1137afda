using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>
/// Holds the native copies of things and frees those that have not been drawn for a while, so that the game never has
/// to dispose of a mesh, a texture or a path.
/// </summary>
internal sealed class IdleCache<TKey, TValue>(int idleFrames = 60) : IDisposable
    where TKey : notnull
    where TValue : class, IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, long UsedIn)> entries = [];
    private long frame;

    /// <summary>Counts as a use.</summary>
    public TValue? Find(TKey key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            return null;
        }

        entry.UsedIn = frame;
        return entry.Value;
    }

    public TValue Add(TKey key, TValue value)
    {
        entries.Add(key, (value, frame));
        return value;
    }

    public void EndFrame()
    {
        if (++frame % idleFrames == 0)
        {
            Evict(usedBefore: frame - idleFrames);
        }
    }

    public void Dispose() => Evict(usedBefore: long.MaxValue);

    private void Evict(long usedBefore)
    {
        foreach (var (key, (value, usedIn)) in entries)
        {
            if (usedIn < usedBefore)
            {
                value.Dispose();
                entries.Remove(key);
            }
        }
    }
}
